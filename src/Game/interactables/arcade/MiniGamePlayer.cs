namespace FreshCoat.Game;

/// <summary>
/// The runner of the arcade game. He stays where he is while the world scrolls past; a tap on the ground makes him jump, and
/// touching an obstacle knocks him off the floor. His body moves in the game's world units, which follow the canvas's scale.
/// </summary>
public sealed class MiniGamePlayer : Component
{
    /// <summary>Canvas units in one of the game's world units.</summary>
    public const float WORLD_UNIT = 32;
    const float GRAVITY = 66;
    const float CONTACT_DISTANCE = 0.01f;
    const float SECOND_JUMP_SPRITE_SECONDS = 0.1f;
    const float JUMP_SPRITE_BACK_SECONDS = 0.55f;
    const float RESET_HEIGHT = 600;

    public UiRect rect { get; init; } = null!;

    public FlatBody rigidBody2D { get; init; } = null!;

    public FlatCollider boxCollider2D { get; init; } = null!;

    public Image playerImage { get; init; } = null!;

    public SpriteAnimation runAnimation { get; init; } = null!;

    public IReadOnlyList<Sprite> jumpSprites { get; init; } = [];

    public Sprite? standSprite { get; init; }

    public Sprite? deathSprite { get; init; }

    public bool canControl { get; set; }

    /// <summary>Canvas units a second.</summary>
    public float movementSpeed { get; set; } = 200;

    /// <summary>World units a second.</summary>
    public float jumpSpeed { get; init; } = 20;

    [field: NotCopied]
    public Action? onObstacleHit { get; set; }

    public bool wasGrounded { get; private set; }

    public bool clicked { get; private set; }

    /// <summary>Pixels of the screen in one world unit of the game, as the canvas is scaled now.</summary>
    float worldScale => WORLD_UNIT * MathF.Abs(Owner.WorldScale.Y);

    // Only this hero's own listener goes with it: whatever else listens to the pad keeps it.
    protected override void OnStart() => UntilDestroyed.OnTouchPad(OnTouchPadEvent);

    public void OnTouchPadEvent(TouchPadEvent message)
    {
        if (message.type == TouchPad.EventType.OnPointerDown)
            clicked = true;
    }

    protected override void OnUpdate()
    {
        rigidBody2D.Gravity = GRAVITY * worldScale;
        if (canControl)
        {
            HitsObstacle();
            var grounded = IsGrounded();
            if (grounded)
            {
                if (clicked)
                    Jump();
                else if (!wasGrounded)
                    runAnimation.Run();
            }
            wasGrounded = grounded;
        }
        clicked = false;
    }

    void Jump()
    {
        runAnimation.Cancel();
        Tween.Cancel(Owner);
        ShowSprite(jumpSprites.ElementAtOrDefault(0));
        Tween.DelayAction(Owner, SECOND_JUMP_SPRITE_SECONDS, () =>
        {
            ShowSprite(jumpSprites.ElementAtOrDefault(1));
            Tween.DelayAction(Owner, JUMP_SPRITE_BACK_SECONDS, () => ShowSprite(jumpSprites.ElementAtOrDefault(0)));
        });
        rigidBody2D.VerticalSpeed = jumpSpeed * worldScale;
        GameManager.instance?.sfxPlayer.Play("minigame_jump");
    }

    public bool IsGrounded() => boxCollider2D.CastDown(CONTACT_DISTANCE * worldScale, PhysicsMasks.BuildingBlocksMask) is not null;

    /// <summary>Acts by calling back and knocking the hero out; the answer is always no.</summary>
    public bool HitsObstacle()
    {
        if (boxCollider2D.CastDown(CONTACT_DISTANCE * worldScale, PhysicsMasks.GarbageMask) is null)
            return false;

        onObstacleHit?.Invoke();
        Die();
        return false;
    }

    public void Die()
    {
        rigidBody2D.VerticalSpeed = jumpSpeed * worldScale;
        canControl = false;
        wasGrounded = false;
        runAnimation.Cancel();
        ShowSprite(deathSprite);
        Tween.Cancel(Owner);
        GameManager.instance?.sfxPlayer.Play("minigame_collision");
    }

    public void Reset()
    {
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = RESET_HEIGHT };
        canControl = false;
        wasGrounded = false;
        runAnimation.Cancel();
        ShowSprite(standSprite);
        Tween.Cancel(Owner);
        rigidBody2D.VerticalSpeed = 0;
        rigidBody2D.Enabled = false;
    }

    void ShowSprite(Sprite? sprite)
    {
        if (sprite is not null)
            playerImage.Sprite = sprite;
    }
}
