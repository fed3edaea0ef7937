using static FreshCoat.Content.Ui;

namespace FreshCoat.Content;

sealed class TitleScene : IContentSource
{
    // TODO: the backdrop, the profile and the buttons.
    public void Publish() => Stage.Define(SceneNames.TITLE_SCREEN, scene => scene.Add(ScreenCanvas("TitleScreen", 0, StartScreen.Backdrop("Backdrop"))));
}
