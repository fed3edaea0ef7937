namespace FreshCoat.Game;

// TODO: the definition of an achievement.
public sealed class AchievementData;
