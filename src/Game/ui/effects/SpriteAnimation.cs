/*
 * Steps through the sprites in an endless routine, which Run restarts and Cancel stops, going back
 * to the first sprite.
 */
namespace FreshCoat.Game;

/// <summary>Shows sprites in turn on the image of its object, round and round.</summary>
public sealed class SpriteAnimation : Component
{
    Routine? animation;

    public IReadOnlyList<Sprite> sprites { get; init; } = [];

    public float frameDelay { get; set; } = 0.3f;

    public bool skipDelayBeforeFirstFrame { get; init; }

    public bool runOnStart { get; init; } = true;

    public int spriteIndex { get; private set; }

    public void Run()
    {
        animation?.Kill();
        animation = Run(Animate());
    }

    public void Cancel()
    {
        animation?.Kill();
        // The index leaves 0 only after a sprite has been shown, so an empty list is not indexed
        // here.
        if (spriteIndex != 0)
            ShowSprite(0);
    }

    protected override void OnStart()
    {
        if (runOnStart)
            Run();
    }

    IEnumerator<Wait> Animate()
    {
        if (skipDelayBeforeFirstFrame)
            Advance();

        while (true)
        {
            // The delay is read again at each step, so a change applies from the next wait. Zero
            // or less means one step per frame.
            yield return frameDelay > 0 ? Wait.Seconds(frameDelay) : Wait.Frame;
            Advance();
        }
    }

    void Advance()
    {
        // Three sprites run 0, 1, 2, 0. While disabled the index holds still, and the count check
        // avoids a remainder by zero.
        if (Enabled && sprites.Count > 0)
            ShowSprite((spriteIndex + 1) % sprites.Count);
    }

    void ShowSprite(int index)
    {
        spriteIndex = index;
        Owner.Get<Image>()?.Sprite = sprites[index];
    }
}
