/*
 * Gives a button its click response. Start looks up the components on the same object and
 * registers OnClickAnimate, which swaps the picture, plays the sound and runs the squeeze.
 * SwapImage and EnableButton can also be called directly, even before Start, since they look up
 * the image themselves.
 */
using System.Numerics;
using Mosavia.Engine;

namespace Mosavia.Ui;

/// <summary>Click feedback of a button: its picture toggles, a click sounds, the button squeezes.</summary>
public sealed class ButtonScript : Component
{
    private Button? self;
    private readonly Vector2 vec = new(0.95f, 0.95f);
    private readonly Vector2 vec2 = new(0.9f, 0.9f);
    private readonly Vector2 vecOne = Vector2.One;
    public bool bBiggerAmplitude;
    public bool bDisableAnimation;
    public SoundClip? ac;
    public Sprite[] sprImages = [];
    private Image? selfImage;

    protected override void Start()
    {
        self = Owner.GetComponent<Button>();
        selfImage = Owner.GetComponent<Image>();
        // The flag is read only here, so a later change has no effect; when set, it also leaves
        // out the swap and the sound.
        if (!bDisableAnimation) self?.AddListener(OnClickAnimate);
    }

    public void OnClickAnimate()
    {
        SwapImage();
        PlayClick();
        Owner.LocalScale = vecOne;
        Tweens.Scale(Owner, bBiggerAmplitude ? vec2 : vec, 0.075f).Loops(2, LoopKind.PingPong);
    }

    public void SwapImage()
    {
        if (sprImages.Length == 0) return;
        selfImage ??= Owner.GetComponent<Image>();
        if (selfImage == null) return;
        // With two sprites showing [0], a click gives [1]; showing [1] or anything else, it gives
        // [0]. A single sprite is simply set again.
        selfImage.Sprite = selfImage.Sprite == sprImages[0] && sprImages.Length > 1 ? sprImages[1] : sprImages[0];
    }

    public void EnableButton()
    {
        if (sprImages.Length == 0) return;
        selfImage ??= Owner.GetComponent<Image>();
        if (selfImage != null) selfImage.Sprite = sprImages[0];
    }

    private void PlayClick()
    {
        if (ac == null) AudioManager.instance?.PlaySfxClick();
        else AudioManager.instance?.PlaySfx(ac);
    }
}
