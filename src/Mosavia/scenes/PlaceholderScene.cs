/*
 * Shows a home screen with an animated puzzle piece, a title and two lines of text. The mask,
 * picture and outline share one parent node, so the two endless-looking tweens on that node move
 * them as a unit.
 */
using System.Numerics;
using Mosavia.Content;
using Mosavia.Engine;

namespace Mosavia.Scenes;

/// <summary>
/// The home screen until the catalogue lands: a turning, breathing puzzle piece cut from a picture
/// by its mask, and a greeting in two scripts.
/// </summary>
public static class PlaceholderScene
{
    public static void Build()
    {
        var art = GameArt.Current;
        var canvas = UiFactory.Canvas();
        UiFactory.Image("Backdrop", canvas, Vector2.Zero, new Vector2(4000, 1200), null, Color.FromRgb(0x1d2433));

        var piece = UiFactory.Node("Piece", canvas, new Vector2(0, 60), new Vector2(500, 500));
        var mask = UiFactory.Image("Mask", piece, Vector2.Zero, new Vector2(500, 500), art.Sprite("pieces/mask_1.png"));
        mask.Owner.AddComponent<Mask>();
        // Turns the mask a quarter, and the outline below gets the same turn so that the two edges
        // match.
        mask.Owner.LocalEulerAngles = new Vector3(0, 0, 90);
        var picture = UiFactory.Image("Picture", mask.Owner, Vector2.Zero, new Vector2(600, 450), art.Sprite("pictures/pic_00.png"));
        // Resets the picture's own rotation after the mask was turned, so the image stays upright
        // inside the turned shape.
        picture.Owner.Rotation = Rotation.Identity;
        UiFactory.Image("Outline", piece, Vector2.Zero, new Vector2(501, 501), art.Sprite("pieces/outline_1.png")).Owner.LocalEulerAngles = new Vector3(0, 0, 90);

        // The count is finite, so the motion does stop after 1000 loops; turning and scaling run
        // side by side with different durations.
        Tweens.RotateZ(piece, 20f, 3f).Loops(1000, LoopKind.PingPong);
        Tweens.Scale(piece, 1.06f, 0.9f).Ease(EaseKind.InOutQuad).Loops(1000, LoopKind.PingPong);

        UiFactory.Label("Title", canvas, new Vector2(0, 420), new Vector2(1400, 110), "MOSAVIA", 96, Color.FromRgb(0xf4e9d8)).Bold = true;
        UiFactory.Label("Greeting", canvas, new Vector2(0, -300), new Vector2(1400, 80), "Собери картину — Build the picture", 52, Color.FromRgb(0xf4e9d8));
        UiFactory.Label("Hint", canvas, new Vector2(0, -390), new Vector2(1400, 60), "./play --picture 0 --cut 48", 36, Color.FromRgb(0x9fb3c8));
    }
}
