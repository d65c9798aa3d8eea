/*
 * Lets the pointer erase a cover pixel by pixel from a working copy of the mask. Strokes arrive
 * through the pointer events or, when the press began elsewhere, through Tick, and both end in
 * Scratch. That erases a circle, plays particles and sound, and checks how much is gone. At the
 * threshold the cover reports through its callback and clears the rest. The scratch sound belongs
 * to the menu and is shared by the covers.
 */
namespace Vantor.Velmora;

/// <summary>A foil cover that the pointer rubs off a symbol. It falls away once most of it is gone.</summary>
public sealed class LotteryScratchItem
    : Component,
        IPointerDownHandler,
        IPointerUpHandler,
        IDragHandler,
        IPointerEnterHandler,
        IPointerExitHandler
{
    private const float RevealedShare = 0.7f;
    /// <summary>
    /// Pixels with less alpha than this count as gone, although they may not be fully transparent.
    /// </summary>
    private const byte ClearAlpha = 14;
    private const int CoveredState = 0;
    private const int RevealedState = 1;

    public UIStates uiStates = null!;
    public RawImage scratchImage = null!;
    public Image iconImage = null!;
    public Texture maskTexture = null!;

    /// <summary>The radius, in pixels of the mask.</summary>
    public float brushSize = 30;

    /// <summary>The cover is uploaded after this many strokes.</summary>
    public int updateFrequency = 2;
    public float soundCooldown = 0.1f;
    public ParticleEmitter scratchParticleEffect = null!;

    private Texture _workingTexture = null!;
    private LotteryMenu _lotteryMenu = null!;
    private Action? _onStrached;
    private bool _isScratched;
    private bool _isDragging;
    /// <summary>
    /// The pointer came onto this cover while pressed, so Tick scratches without a press of its
    /// own.
    /// </summary>
    private bool _isSweptOver;
    private int _updateCounter;
    private float _lastSoundPlayTime;

    private bool HasSoundCooledDown => Clock.Time - _lastSoundPlayTime >= soundCooldown;

    public void SetVisuals(Sprite icon, Action onStrached, LotteryMenu lotteryMenu)
    {
        (_onStrached, _lotteryMenu) = (onStrached, lotteryMenu);
        _isScratched = _isDragging = _isSweptOver = false;
        iconImage.Sprite = icon;
        uiStates.SetState(CoveredState);

        // Erasing works on a copy, so the mask stays whole for the next card. The copy is made
        // once and refilled on later calls.
        _workingTexture ??= new Texture(maskTexture.Width, maskTexture.Height);
        maskTexture.Pixels.CopyTo(_workingTexture.Pixels);
        _workingTexture.Apply();
        scratchImage.Texture = _workingTexture;
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        _isDragging = true;
        Scratch(pointer.Position);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (_isDragging)
            Scratch(pointer.Position);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        _isDragging = false;
        StopSound();
    }

    /// <summary>
    /// A pointer that merely hovers must not scratch, so the press is checked on entry.
    /// </summary>
    public void OnPointerEnter(PointerEvent pointer) => _isSweptOver = Input.IsPressed;

    public void OnPointerExit(PointerEvent pointer)
    {
        _isSweptOver = false;
        // While still pressed, the pointer may be on its way to a neighbour, so the shared sound
        // goes on.
        if (!Input.IsPressed)
            StopSound();
    }

    public void Scratch(Vector2 screenPoint)
    {
        if (_isScratched)
            return;
        var cover = scratchImage.RectNode;
        var local = cover.ScreenToLocal(screenPoint);
        // The sum is not finite if either part is infinite or not a number, and such a point has
        // no pixel.
        if (!float.IsFinite(local.X + local.Y))
            return;

        // The place as a share of the cover, from 0 to 1. A quarter of the way across a mask 256
        // pixels wide is column 64.
        var share = (local - cover.Rect.Min) / cover.Size;
        if (EraseCircle((int)(share.X * _workingTexture.Width), (int)(share.Y * _workingTexture.Height)))
        {
            scratchParticleEffect.Transform.Position = cover.TransformPoint(local.ToVector3(0));
            // Starting the emitter again on each stroke would restart an effect that is already
            // running.
            if (!scratchParticleEffect.IsPlaying)
                scratchParticleEffect.Play();
            StartSound();
        }
        if (!CheckRevealThreshold(RevealedShare))
            return;
        // The flag is set and the callback run before the tidying up, because the menu asks at
        // once whether all the covers are scratched.
        Scratched();
        ClearTexture();
        _lotteryMenu.scratchGroup.StopImmediately();
    }

    /// <summary>Whether any foil came off.</summary>
    public bool EraseCircle(int x, int y)
    {
        if (_isScratched)
            return false;
        var pixels = _workingTexture.Pixels;
        var (width, height) = (_workingTexture.Width, _workingTexture.Height);
        int reach = (int)MathF.Ceiling(brushSize);
        bool changed = false;
        // The square around the circle is cut to the texture. A reach of 30 at column 10 covers
        // columns 0 to 40, and a centre outside the texture erases just what the circle still
        // touches.
        for (int row = Math.Max(0, y - reach); row <= Math.Min(height - 1, y + reach); row++)
        {
            for (int column = Math.Max(0, x - reach); column <= Math.Min(width - 1, x + reach); column++)
            {
                ref var pixel = ref pixels[row * width + column];
                // Pixels that are already empty are passed over, so rubbing a bare spot reports no
                // change and makes no sound.
                if (pixel.A == 0 || new Vector2(column - x, row - y).LengthSquared() > brushSize * brushSize)
                    continue;
                pixel = default;
                changed = true;
            }
        }
        // Pixels change in memory at once but show after Apply. Spacing the uploads out saves
        // work, and by default each second stroke is shown.
        if (++_updateCounter >= updateFrequency)
            Upload();
        return changed;
    }

    /// <summary>
    /// Counts over the whole texture, so parts of the mask that were clear from the start count as
    /// revealed. Of 10,000 pixels 7,000 must be clear; if 1,000 already were, 6,000 are left to rub
    /// off.
    /// </summary>
    public bool CheckRevealThreshold(float threshold)
    {
        var pixels = _workingTexture.Pixels;
        int revealed = 0;
        foreach (var pixel in pixels)
        {
            if (pixel.A < ClearAlpha)
                revealed++;
        }
        return (float)revealed / pixels.Length >= threshold;
    }

    public void ClearTexture()
    {
        _workingTexture.Pixels.Clear();
        // Uploads without waiting for the stroke count, so no foil stays on the screen.
        Upload();
        uiStates.SetState(RevealedState);
        StopScratchParticleEffect();
    }

    public void Scratched()
    {
        _isScratched = true;
        _onStrached?.Invoke();
    }

    public bool GetIsScratched() => _isScratched;

    public void StopScratchParticleEffect() => scratchParticleEffect.Stop();

    // A stroke that began on a neighbour sends its drags there, so this cover follows the pointer itself.
    protected override void Tick()
    {
        if (_isSweptOver && Input.IsPressed)
        {
            Scratch(Input.PointerPosition);
        }
        else if (_isSweptOver)
        {
            // The pointer was let go over this cover, so the sweep ends here and has to begin
            // again with a new entry.
            _isSweptOver = false;
            StopSound();
        }
    }

    private void Upload()
    {
        _updateCounter = 0;
        _workingTexture.Apply();
    }

    private void StartSound()
    {
        // The group is shared, so a sound begun on another cover is left to run. The cooldown
        // limits how soon this cover may start it again.
        if (_lotteryMenu.scratchGroup.IsActive || !HasSoundCooledDown)
            return;
        _lastSoundPlayTime = Clock.Time;
        _lotteryMenu.scratchGroup.Play();
    }

    private void StopSound()
    {
        // A sound that this cover began less than the cooldown ago is not cut off, so a quick tap
        // can still be heard.
        if (HasSoundCooledDown)
            _lotteryMenu.scratchGroup.StopImmediately();
    }
}
