/*
 * Builds UI objects in layers: Node makes the scene object and its UiRect, Image and Label each
 * add a drawing component to a node, and Button adds a click component to an image. Image, Label
 * and Button return the component, whose Owner leads back to the object, while Node and Canvas
 * return the object itself. Nothing is remembered between calls.
 */
using System.Numerics;
using Mosavia.Engine;

namespace Mosavia.Scenes;

/// <summary>Small helpers the scene builders use to make objects with their usual components.</summary>
public static class UiFactory
{
    public static SceneObject Node(string name, SceneObject? parent, Vector2 position, Vector2 size)
    {
        var o = new SceneObject(name, parent) { LocalPosition = position };
        o.AddComponent<UiRect>().Size = size;
        return o;
    }

    public static Image Image(string name, SceneObject? parent, Vector2 position, Vector2 size, Sprite? sprite, Color? color = null)
    {
        var o = Node(name, parent, position, size);
        var img = o.AddComponent<Image>();
        img.Sprite = sprite;
        img.Color = color ?? Color.White;
        return img;
    }

    public static TextLabel Label(string name, SceneObject? parent, Vector2 position, Vector2 size, string text, float fontSize, Color? color = null)
    {
        var o = Node(name, parent, position, size);
        var label = o.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color ?? Color.White;
        return label;
    }

    public static Button Button(string name, SceneObject? parent, Vector2 position, Vector2 size, Sprite? sprite, Action? onClick = null)
    {
        var img = Image(name, parent, position, size, sprite);
        // The button shares its object with the image, because ButtonScript looks for both on its
        // own Owner.
        var button = img.Owner.AddComponent<Button>();
        if (onClick != null) button.AddListener(onClick);
        return button;
    }

    public static SceneObject Canvas(string name = "Canvas")
    {
        var o = new SceneObject(name);
        o.AddComponent<Canvas>();
        // In an expression, the plain name Canvas would find this method, so the type needs its
        // full name here.
        o.AddComponent<UiRect>().Size = new Vector2(Mosavia.Engine.Canvas.ReferenceWidth, Mosavia.Engine.Canvas.ReferenceHeight);
        return o;
    }
}
