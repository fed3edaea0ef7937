/*
 * Supplies the achievement definitions that AchievementHandler looks up by id.
 */
namespace FreshCoat.Game;

public sealed class AchievementsStorage
{
    public DictionaryOfObscuredStringAndAchievementData achievements { get; init; } = [];
}
