namespace Mosavia.Engine;

public enum TextAlign { Left, Center, Right }

/// <summary>
/// A text inside its rectangle. Long texts wrap at spaces; a text that still does not fit shrinks,
/// down to <see cref="MinFontSize"/>, until it does.
/// </summary>
public sealed class TextLabel : Component, IRequiresRect
{
    private string _text = "";

    public string Text
    {
        get => _text;
        set { if (_text != value) { _text = value ?? ""; Version++; } }
    }

    public float FontSize { get; set; } = 36f;
    public float MinFontSize { get; set; } = 12f;
    public Color Color { get; set; } = Color.White;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public bool Bold { get; set; }
    public bool Wrap { get; set; } = true;
    /// <summary>Soft shadow under the letters for text over pictures.</summary>
    public bool Shadow { get; set; }

    /// <summary>Changes whenever the text does, so a renderer can cache its layout.</summary>
    public int Version { get; private set; }

    public UiRect Rect => Owner.Require<UiRect>();
}
