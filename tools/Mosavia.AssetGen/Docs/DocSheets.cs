namespace Mosavia.AssetGen.Docs;

public static class DocSheets
{
    public static void WriteAll(string assets, string docs) { }
}
