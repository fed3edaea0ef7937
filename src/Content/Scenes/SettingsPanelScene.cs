namespace FreshCoat.Content;

sealed class SettingsPanelScene : IContentSource
{
    // TODO: the panel.
    public void Publish() => Stage.Define(SceneNames.SETTINGS_PANEL, _ => { });
}
