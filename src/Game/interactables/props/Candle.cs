/*
 * A press flips one flag, then sets the component's enabled state, the flame object and the
 * button's label from it; while enabled, each frame advances two phases for the flame's material.
 */
namespace FreshCoat.Game;

/// <summary>A candle that the action button lights and blows out. Its flame flickers only while lit.</summary>
public sealed class Candle : ActionButtonOwner
{
    const float FLICKER_X = 0.2345f;
    const float FLICKER_Y = 0.3456f;

    static readonly PropertyId Stats = "_Stats";

    public bool fireToggle { get; private set; }

    public SceneObject? fire { get; init; }

    public ParticleEmitter? smoke { get; init; }

    Material? fireMaterial;
    float statsX, statsY;

    public override void ShowButton() => BindButton(key);

    public override void HideButton() => HideBoundButton();

    public override void OnButtonPressed()
    {
        fireToggle = !fireToggle;
        Enabled = fireToggle;
        fire?.Active = fireToggle;
        if (!fireToggle)
            smoke?.Play();
        // Comes after the flip, since the key names what the next press does: a lit candle shows
        // "candle_off".
        ShowKey(key);
    }

    protected override void OnStart() => Enabled = false;

    protected override void OnUpdate()
    {
        // Wraps about every 4.3 seconds, the other phase every 2.9.
        statsX = Math.Clamp(Maths.Wrap(statsX + Time.Delta * FLICKER_X, 1), 0, 1);
        statsY = Math.Clamp(Maths.Wrap(statsY + Time.Delta * FLICKER_Y, 1), 0, 1);
        // The frame that finds no material only fetches it; the phases reach it from the next.
        if (fireMaterial is not null)
            fireMaterial.SetVector(Stats, new Vector4(statsX, statsY, 0, 0));
        else
            fireMaterial = fire?.Get<Renderer>()?.Material;
    }

    string key => fireToggle ? "candle_off" : "candle_on";
}
