namespace FreshCoat.Game;

/// <summary>The clock of a flip-book: whole frames pass as time does, several at once after a long frame, and the rest is kept.</summary>
public struct Flipbook
{
    public float timeAcc { get; private set; }
    public int curFrame;

    /// <summary>Advances by a frame's time; true when the picture changed.</summary>
    public bool Advance(float deltaTime, float frameDeltaTime)
    {
        timeAcc += deltaTime;
        if (timeAcc < frameDeltaTime)
            return false;

        var passed = (int)(timeAcc / frameDeltaTime);
        curFrame += passed;
        timeAcc -= passed * frameDeltaTime;
        return true;
    }
}
