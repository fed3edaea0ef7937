/*
 * Supplies the avatar grid's sizes, pictures and storage to PictureChoiceWindow, which builds the
 * rows and, on a tap, runs Choose.
 */
namespace FreshCoat.Game;

/// <summary>The built-in avatars, six to a row; a tap makes one the profile's picture.</summary>
public sealed class ChooseAvatarWindow : PictureChoiceWindow
{
    public const string ROW_TEMPLATE = "AvatarsRow";
    public const int CELLS_PER_ROW = 6;

    public required VirtualList avatarsScrollView { get; init; }

    /// <summary>
    /// Entries run from 0 to this less one; 16 make (16 + 5) / 6 = 3 rows, the last showing four
    /// cells.
    /// </summary>
    public int avatarCount { get; init; } = 16;

    protected override string rowTemplate => ROW_TEMPLATE;

    protected override int cellsPerRow => CELLS_PER_ROW;

    protected override int entryCount => avatarCount;

    protected override VirtualList scrollView => avatarsScrollView;

    public void OnSelectAvatar(int avatarIndex) => Choose(avatarIndex);

    protected override Sprite? PictureOf(int entryIndex) => ProfilePictures.Avatar(entryIndex);

    protected override bool Store(PlayerProfile profile, int entryIndex)
    {
        // False makes Choose skip the save and the analytics event.
        if (entryIndex == profile.avatarIndex)
            return false;

        profile.SetAvatar(entryIndex);
        return true;
    }

    protected override (string, Analytics.EventParameter) Report(int entryIndex) =>
        (Analytics.EventChangeUserProfileAvatar, new Analytics.EventParameter(Analytics.ParameterAvatarName, (long)entryIndex));
}
