namespace FreshCoat.Game;

public sealed class AchievementHandler
{
    public void Init()
    {
        // TODO: take over the achievement definitions.
    }
}
