namespace FreshCoat.Dev;

/// <summary>A scripted walk: the player walks forward with the keys for a while, then turns on the spot, and so on.</summary>
sealed class KeyWalk(int walkFrames, int turnFrames)
{
    int frame;

    /// <summary>Posts one frame's keys.</summary>
    public void Step()
    {
        var walking = frame++ % (walkFrames + turnFrames) < walkFrames;
        Input.Post(InputEvent.Press(walking ? Key.W : Key.Right));
        Input.Post(InputEvent.Release(walking ? Key.Right : Key.W));
    }
}
