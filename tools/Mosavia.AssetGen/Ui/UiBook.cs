namespace Mosavia.AssetGen.Ui;

/// <summary>Every interface sprite. Sizes are about twice their size on a 1920 × 1080 screen.</summary>
public static class UiBook
{
    public static void WriteAll(string root)
    {
        var ui = new UiCanvas(root);
        Buttons.WriteAll(ui);
        Selectors.WriteAll(ui);
        Badges.WriteAll(ui);
        Panels.WriteAll(ui);
        Banners.WriteAll(ui);
        Logos.WriteAll(ui);
        Tutorial.WriteAll(ui);
        Console.WriteLine($"ui: {Directory.GetFiles(Path.Combine(root, "ui"), "*.png").Length} sprites");
    }
}
