/*
 * Holds no state: widgets call it to play a sound by name and to fade their parts between the
 * enabled and disabled look.
 */
namespace FreshCoat.Game;

/// <summary>How all widgets sound, and how they look while disabled.</summary>
static class WidgetFeedback
{
    const float DISABLED_GREY = 0.7843137f;
    const float DISABLED_ALPHA = 0.5f;

    public static void PlaySound(string sfxName) => GameManager.instance?.sfxPlayer.Play(sfxName, loop: false);

    public static void ShowInteractable(bool interactable, Image? body, TextLabel? text)
    {
        // The image turns grey and half transparent, the label only half transparent; a null part
        // is skipped.
        body?.FadeTint(interactable ? Color.White : new Color(DISABLED_GREY, DISABLED_GREY, DISABLED_GREY, DISABLED_ALPHA), Control.FadeSeconds);
        text?.FadeTintAlpha(interactable ? 1 : DISABLED_ALPHA, Control.FadeSeconds);
    }
}
