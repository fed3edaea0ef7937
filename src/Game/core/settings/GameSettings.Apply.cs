/*
 * Carries the settings into the running game: graphics, sound, controls, and the language and
 * panels. Apply runs the four groups in turn, and each can also be called alone. A screen, panel
 * or player that does not exist yet is skipped, so its group must run again once it does. Some
 * steps also correct the settings themselves, but nothing here saves them.
 */
namespace FreshCoat.Game;

public sealed partial class GameSettings
{
    public const string MUSIC_VOLUME = "MusicVolume";
    public const string SFX_VOLUME = "SfxVolume";

    /// <summary>
    /// Stands in for silence, because the logarithm of zero is minus infinity. It comes to -80
    /// decibels and is also the lower end accepted from the settings file.
    /// </summary>
    const float QUIETEST_VOLUME = 0.0001f;
    const int LOW_FRAME_RATE = 30;
    const int HIGH_FRAME_RATE = 60;
    const int SMOOTH_EDGE_SAMPLES = 4;

    public void Apply()
    {
        ApplyGraphicsSettings();
        ApplySoundSettings();
        ApplyControlsSettings();
        ApplyGameSettings();
    }

    public void ApplyGraphicsSettings()
    {
        UIUtils.SetInteractable(false);

        // A tile-based chip smooths edges for next to nothing.
        Quality.Samples = graphicsQuality == GraphicsQuality.High || Device.GraphicsName.Contains("Mali") ? SMOOTH_EDGE_SAMPLES : 1;
        Quality.ResolutionScale = screenScale switch { ScreenScale.Reduced => 0.85f, ScreenScale.Low => 0.65f, _ => 1 };
        // Derived from the quality on each call, so a value loaded from the file or set elsewhere
        // does not last.
        masterTextureLod = graphicsQuality switch { GraphicsQuality.VeryLow => 2, GraphicsQuality.Low => 1, _ => 0 };
        Quality.TextureMipLimit = masterTextureLod;
        SetFramerateFromSettings();
        UIUtils.SetInteractable(true);
    }

    /// <summary>For loading screens and menus, until <see cref="SetFramerateFromSettings"/>.</summary>
    public void SetLowFramerate() => Time.FrameCap = LOW_FRAME_RATE;

    /// <summary>
    /// Also ends SetLowFramerate. A value outside the enumeration leaves the current cap alone.
    /// </summary>
    public void SetFramerateFromSettings() => Time.FrameCap = targetFrameRate switch
    {
        FrameRate.Thirty => LOW_FRAME_RATE,
        FrameRate.Sixty => HIGH_FRAME_RATE,
        _ => Time.FrameCap,
    };

    /// <summary>
    /// The volumes are stored back as limited by SetVolume: 1.3 becomes 1, and 0 becomes 0.0001.
    /// </summary>
    public void ApplySoundSettings()
    {
        musicVolume = SetVolume(MUSIC_VOLUME, musicVolume);
        sfxVolume = SetVolume(SFX_VOLUME, sfxVolume);
        Audio.Paused = muteAllSounds;
    }

    public void ApplyControlsSettings()
    {
        if (PlayerHead.instance?.Owner.Parent?.Get<CameraLook>() is { } look)
            (look.lookSensitivity, look.invertYAxis) = (pointerSensitivity, invertYAxis == Switch.On);
        if (HouseScreen.instance is { } screen)
            ArrangePads(screen.lookPad, screen.movePad);
    }

    public void ApplyGameSettings()
    {
        VacuumableObjectsGroup.changeEveryToAlternativeIfNecessary();
        ScreenSwitch.UpdateLanguage();
        // A language without a translation falls back to the source text.
        Translations.Current = Translations.Find(EnumLanguageToString()) ?? Translations.Source;
        FullScreenOverlayRenderer.instance?.SetOverlayColor(GetHighlightColor());
        if (TasksPanel.instance is { } tasks)
        {
            tasks.RefreshTaskButtons();
            tasks.UpdateTaskListButtonData();
            tasks.UpdateProductFromCurrentTaskContainer();
        }
        EventManager.Publish(new UpdateObjectOverlaysEvent());
    }

    /// <summary>Returns the volume that was set, which is within range.</summary>
    static float SetVolume(string mixerParameter, float wanted)
    {
        // NaN fails the comparison and so becomes the quietest volume. On the decibel scale below,
        // 1 gives 0, 0.5 about -6 and 0.0001 gives -80.
        var volume = wanted > QUIETEST_VOLUME ? Math.Min(wanted, 1) : QUIETEST_VOLUME;
        GameManager.instance?.audioMixer.SetDecibels(mixerParameter, 20 * MathF.Log10(volume));
        return volume;
    }

    // The move pad takes a strip down one side, and the look pad all the rest.
    void ArrangePads(LookPad lookPad, MovePad movePad)
    {
        // Serves as the horizontal anchor: 0 is the left edge and 1 the right, so left-handed
        // controls put the move pad on the right. With a zone of 350, the look pad is inset by 350
        // on the left when side is 0, and on the right when it is 1.
        var side = isLeftHanded ? 1 : 0;

        var look = lookPad.Owner.Require<UiRect>();
        look.OffsetMin = look.OffsetMin with { X = movePadZoneSize * (1 - side) };
        look.OffsetMax = look.OffsetMax with { X = -movePadZoneSize * side };

        var move = movePad.Owner.Require<UiRect>();
        (move.AnchorMin, move.AnchorMax) = (new Vector2(side, 0), new Vector2(side, 1));
        // With the pivot on the same edge as the anchors, the strip grows inwards from the
        // screen's side. Its height of 0 is relative to anchors that span the full height.
        move.Pivot = move.Pivot with { X = side };
        (move.AnchoredPosition, move.SizeDelta) = (Vector2.Zero, new Vector2(movePadZoneSize, 0));

        var stick = movePad.joystick.Owner.Require<UiRect>();
        // Pins the joystick to the corner on the move pad's side.
        stick.AnchorMin = stick.AnchorMax = stick.Pivot = new Vector2(side, 0);
        if (visibleJoystick == Switch.On)
            movePad.joystick.Show();
        else
            movePad.joystick.Hide();
    }
}
