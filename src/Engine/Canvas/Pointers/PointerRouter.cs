namespace FreshCoat.Engine;

/// <summary>Turns the frame's pointers into events for the elements under them.</summary>
public static class PointerRouter
{
    static readonly List<PointerTrack> tracks = [];

    /// <summary>The pixels that a press must travel to become a drag.</summary>
    public static int DragThreshold { get; set; } = 10;

    /// <summary>Whether an element took this frame's turn of the wheel.</summary>
    public static bool UsedWheel { get; private set; }

    internal static void Route()
    {
        UsedWheel = false;
        foreach (var pointer in Input.Pointers)
        {
            var hit = HitTester.Topmost(pointer.Position);
            if (pointer.WentDown)
                InputField.NoticePress(hit);
            TrackOf(pointer.Id).Follow(pointer, hit);

            if (pointer.Id == Pointer.MouseId && Input.Wheel != 0 && HandlerOwner<IWheelHandler>(hit) is { } scrolled)
            {
                UsedWheel = true;
                Send<IWheelHandler>(scrolled, default, static (handler, _) => handler.OnWheel(Input.Wheel));
            }
        }

        for (var i = tracks.Count - 1; i >= 0; i--)
        {
            if (tracks[i].LastFrame == Time.FrameCount)
                continue;

            tracks[i].Leave();
            tracks.RemoveAt(i);
        }
    }

    /// <summary>The nearest object, from this one upwards, with a running handler of the kind.</summary>
    internal static SceneObject? HandlerOwner<T>(SceneObject? element) where T : class
    {
        for (; element is not null; element = element.Parent)
        {
            foreach (var component in element.Components)
            {
                if (component is T && component.IsRunning)
                    return element;
            }
        }
        return null;
    }

    /// <summary>An object that has been switched off meanwhile is still told, so that it never thinks itself pressed for ever.</summary>
    internal static void Send<T>(SceneObject? element, PointerEvent pointer, Action<T, PointerEvent> call) where T : class
    {
        for (var i = 0; element.Exists() && i < element.Components.Count; i++)
        {
            if (element.Components[i] is not ({ Enabled: true } component and T handler))
                continue;

            try
            {
                call(handler, pointer);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, component);
            }
        }
    }

    static PointerTrack TrackOf(int id)
    {
        foreach (var track in tracks)
        {
            if (track.Id == id)
                return track;
        }

        tracks.Add(new PointerTrack(id));
        return tracks[^1];
    }
}
