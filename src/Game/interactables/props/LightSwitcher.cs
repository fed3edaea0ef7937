namespace FreshCoat.Game;

/// <summary>
/// A wall switch. Every switch of a house works the one light of the whole house, so the button follows the light, while each lever
/// keeps its own pose. A house with a garden is lit by the day and has no use for them.
/// </summary>
public sealed class LightSwitcher : ActionButtonOwner
{
    const float LEVER_SECONDS = 0.2f;

    /// <summary>The dim blue of a house in the dark.</summary>
    public static readonly Color LIGHT_OFF = new(0.12941177f, 0.5058824f, 0.82745105f, 1);

    static readonly PropertyId GlobalLightColor = "GlobalLightColor";

    public bool isSwitched { get; private set; }

    /// <summary>The lever or rocker that moves.</summary>
    public SceneObject? switchGameObject { get; init; }

    public TransformState offState { get; init; }

    public TransformState onState { get; init; }

    public static bool IsGlobalLightOn()
    {
        var red = Shader.Globals.GetColor(GlobalLightColor).R;
        return MathF.Abs(1 - red) < MathF.Max(0.000001f * MathF.Max(MathF.Abs(red), 1), float.Epsilon * 8);
    }

    public static bool CanBeUsed() => !IsLitByDay() && !EnergyBox.IsBroken() && HouseScreen.instance is not null && HasActionButton();

    // Every house has an outer skin among its outdoors; the ones with windows onto a garden are lit by the day.
    static bool IsLitByDay() => House.instance is null || OutdoorScene.instance is not null;

    public override void ShowButton()
    {
        if (!CanBeUsed())
            return;

        BindButton(key);
        ShowSwitchPicture(Owner);
        MoveButtonToToolsButtonPlace(buttonRect);
    }

    public override void HideButton()
    {
        HideBoundButton();
        MoveButtonBackFromToolsButtonPlace(buttonRect);
    }

    public override void OnButtonPressed()
    {
        if (IsLitByDay() || EnergyBox.IsBroken())
            return;

        MainCamera.SetGlobalLightColor(IsGlobalLightOn() ? LIGHT_OFF : Color.White);
        if (switchGameObject is { } lever)
        {
            var (from, to) = isSwitched ? (onState, offState) : (offState, onState);
            Tween.RotateLocal(lever, to.eulerAngles, LEVER_SECONDS).from = from.eulerAngles;
            Tween.MoveLocal(lever, to.position, LEVER_SECONDS).from = from.position;
            Tween.Scale(lever, to.scale, LEVER_SECONDS).from = from.scale;
            isSwitched = !isSwitched;
        }
        ShowKey(key);
    }

    static string key => IsGlobalLightOn() ? "light_turn_off" : "light_turn_on";
}
