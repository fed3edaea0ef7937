namespace FreshCoat.Game;

/// <summary>A lamp whose glow pulses while it is on and the house has power.</summary>
public sealed class LedLamp : ActionButtonOwner
{
    const float PULSE_LOW = 0.1f;
    const float PULSE_SECONDS = 1;

    public bool toggle { get; private set; } = true;

    /// <summary>Which material of the lamp's renderer glows.</summary>
    public int materialIndex { get; init; }

    /// <summary>The renderer that glows; the first in the lamp when the template names none.</summary>
    public Renderer? lampRenderer { get; set; }

    TweenData.Handle tweenHandle;

    public override void ShowButton()
    {
        if (!EnergyBox.IsBroken())
            BindButton(key);
    }

    public override void HideButton() => HideBoundButton();

    public override void OnButtonPressed()
    {
        toggle = !toggle;
        tweenHandle.data?.timePassed = 0;
        ShowKey(key);
    }

    protected override void OnStart()
    {
        lampRenderer ??= Owner.GetInChildren<Renderer>();
        tweenHandle = Tween.Value(Owner, PULSE_LOW, 1, PULSE_SECONDS).SetLoopPingPong().SetOnUpdate(tween => Glow(tween.value.X)).GetHandle();
    }

    void Glow(float value)
    {
        if (lampRenderer is null || materialIndex < 0 || materialIndex >= lampRenderer.MaterialCount)
            return;

        var material = lampRenderer.GetMaterial(materialIndex);
        material.Color = material.Color with { A = toggle && !EnergyBox.IsBroken() ? value : 0 };
    }

    string key => toggle ? "led_off" : "led_on";
}
