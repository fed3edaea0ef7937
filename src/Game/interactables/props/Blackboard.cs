namespace FreshCoat.Game;

/// <summary>
/// A board that the player draws on with the fingers: the action button holds the view square in front of it, the house screen's
/// blackboard panel sets the eraser, the brush and the chalk, and drags on the touch pad paint into a small picture that the board
/// shows. Several fingers draw at once, and the drawing lasts as long as the board, not past a reload.
/// </summary>
public sealed partial class Blackboard : ActionButtonOwner
{
    public const int BUFFER_SIDE = 128;
    public const string BUFFER_NAME = "PaintingBuffer";
    const int SIZE_STEPS = 4;
    const float PANEL_SHOW_SECONDS = 0.5f;

    /// <summary>The tool panel opens and closes across, and stands nine tenths of its height while it is shut.</summary>
    const float PANEL_SHUT_HEIGHT = 0.9f;
    const float PANEL_HEIGHT_GROWTH = 0.1f;

    static Vector3 PanelScale(float width) => new(width, PANEL_SHUT_HEIGHT + PANEL_HEIGHT_GROWTH * width, 1);

    static readonly PropertyId MaskTexture = "_MaskTexture";

    /// <summary>The drawing surface: 10 by 10 units in its own x-z plane, facing up, with a renderer and a box collider.</summary>
    public SceneObject? canvas { get; init; }

    public float brushMinRadius { get; init; } = 0.025f;

    public float brushMaxRadius { get; init; } = 0.1f;

    public float brushRadius { get; private set; } = 0.1f;

    /// <summary>The colour icon shows the chalk itself, or else its complement.</summary>
    public bool additiveColorBlending { get; init; }

    /// <summary>The chalk as three bits, red lowest; 1 to 7.</summary>
    public byte selectedColorMask { get; private set; } = 1;

    [field: NotCopied]
    public RenderTexture? buffer { get; private set; }

    /// <summary>The picture of a board with a drawing of its own, made on the graphics device or in plain memory.</summary>
    public static RenderTexture CreateRenderTexture(int width, int height, string textureName) =>
        new(textureName, width, height) { Filter = TextureFilter.Bilinear, Wrap = TextureWrap.Clamp };

    /// <summary>0 below 0, 1 from 1, and between them a rise that overshoots to 1.125 before it settles.</summary>
    public static float FadeInFunc(float x) => x <= 0 ? 0 : x >= 1 ? 1 : 3 * x - 2 * x * x;

    /// <summary>The brush one step larger, the smallest again after the largest.</summary>
    public static float NextBrushRadius(float radius, float min, float max)
    {
        var step = (max - min) / SIZE_STEPS;
        var next = radius + step;
        if (next > max + 0.75f * step)
            next = min;
        return MathF.Min(next, max);
    }

    /// <summary>The next chalk; black is never one.</summary>
    public static byte NextColorMask(byte mask) => (byte)(mask >= 7 ? 1 : mask + 1);

    public override void ShowButton() => BindButton("blackboard_draw");

    public override void HideButton() => HideBoundButton();

    public override void OnButtonPressed()
    {
        if (PlayerHead.instance is not { } head || HouseScreen.instance is not { } screen || head.blackboardPainter?.GetTarget() == this)
            return;

        var painter = new Painter(this);
        head.StartBlackboardPainting(painter);
        if (!painter.Initialize())
        {
            head.EndBlackboardPainting(painter);
            return;
        }
        head.GetTool<ToolHands>()?.ResetTool();
        ShowPanel(screen, painter);
    }

    public void OnSizeButtonPressed()
    {
        brushRadius = NextBrushRadius(brushRadius, brushMinRadius, brushMaxRadius);
        ShowSize(HouseScreen.instance);
    }

    public void OnColorButtonPressed()
    {
        selectedColorMask = NextColorMask(selectedColorMask);
        ShowColor(HouseScreen.instance);
    }

    public void OnClearBlackboard() => PrepareBuffer();

    /// <summary>Makes the picture if there is none, and wipes it white.</summary>
    public void PrepareBuffer()
    {
        if (buffer is null)
        {
            buffer = CreateRenderTexture(BUFFER_SIDE, BUFFER_SIDE, BUFFER_NAME);
            canvas?.Get<MeshRenderer>()?.Material.SetTexture(MaskTexture, buffer);
        }
        Graphics.Target = buffer;
        Graphics.Clear(Color.White);
        Graphics.Target = null;
    }

    protected override void OnDestroy() => buffer?.Release();

    void ShowPanel(HouseScreen screen, Painter painter)
    {
        if (screen.blackboardPanel is { } panel)
        {
            Tween.Cancel(panel);
            panel.Active = true;
            Tween.Value(panel, -1, 1, PANEL_SHOW_SECONDS)
                .SetOnUpdate(tween =>
                {
                    var f = FadeInFunc(tween.value.X);
                    panel.LocalScale = PanelScale(f);
                })
                .SetOnComplete(() => panel.LocalScale = Vector3.One);
        }
        screen.blackboardToolSizeButton?.onClick = OnSizeButtonPressed;
        screen.clearBlackboardButton?.onClick = OnClearBlackboard;
        screen.blackboardToolColorButton?.onClick = OnColorButtonPressed;
        screen.blackboardToolButton?.onClick = painter.OnToolButtonPressed;
        ShowSize(screen);
        ShowColor(screen);
    }

    void ShowSize(HouseScreen? screen) => screen?.blackboardToolSizeIcon?.LocalScale = Vector3.One * (brushRadius / brushMaxRadius);

    void ShowColor(HouseScreen? screen)
    {
        if (screen?.blackboardToolColorIcon is not { } icon)
            return;

        float Channel(int bit)
        {
            var on = (selectedColorMask >> bit & 1) == 1 ? 1f : 0f;
            return additiveColorBlending ? on : 1 - on;
        }
        icon.Color = new Color(Channel(0), Channel(1), Channel(2), 1);
    }
}
