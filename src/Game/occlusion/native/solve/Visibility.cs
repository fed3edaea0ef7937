namespace FreshCoat.NativeOcclusion;

/// <summary>Turns what each solve finds visible into the changes since the solve before, by frame stamps instead of clearing.</summary>
sealed class Visibility(NativeHeap heap, Renderables renderables, View view, Statistics statistics)
{
    // Starts above 1, so that a new renderable's stamp of 0 never reads as last frame's.
    int frame = 4;
    NativeList<uint> visible = heap.NewList<uint>();
    NativeList<uint> previouslyVisible = heap.NewList<uint>();
    bool testsFrustum;

    /// <summary>The user data of what was shown, then of what was hidden.</summary>
    public NativeList<nint> changes { get; } = heap.NewList<nint>();

    /// <summary>Has the next solve report everything visible as newly shown.</summary>
    public void Reset() => frame++;

    public void SetFrustumTest(bool state)
    {
        if (testsFrustum != state)
            Reset();
        testsFrustum = state;
    }

    public void Forget(uint id) => visible.Remove(id);

    public bool IsMarked(uint id) => renderables[id].seenInFrame == frame;

    public void BeginSolve()
    {
        frame++;
        (visible, previouslyVisible) = (previouslyVisible, visible);
        visible.Clear();
        changes.Clear();
    }

    public void Mark(uint id) => Mark(id, testsFrustum);

    /// <summary>Marks a renderable visible even outside the frustum, as everything is when culling is off.</summary>
    public void MarkAnyway(uint id) => Mark(id, testFrustum: false);

    void Mark(uint id, bool testFrustum)
    {
        ref var renderable = ref renderables[id];
        if (renderable.seenInFrame == frame || (testFrustum && !view.MayContain(view.Upright(renderable.box))))
            return;

        visible.Add(id);
        if (renderable.seenInFrame != frame - 1)
            changes.Add(renderable.userData);
        renderable.seenInFrame = frame;
    }

    /// <summary>Marks a renderable that passed a test, and counts the test either way.</summary>
    public void Judge(uint id, bool isVisible)
    {
        statistics.counters.objects_checks++;
        if (isVisible)
            Mark(id);
        else
            statistics.counters.objects_culled++;
    }

    public void EndSolve()
    {
        var shown = changes.count;
        foreach (var id in previouslyVisible)
        {
            if (!IsMarked(id))
                changes.Add(renderables[id].userData);
        }

        statistics.counters.objects_visible = (uint)visible.count;
        statistics.counters.objects_to_show = (uint)shown;
        statistics.counters.objects_to_hide = (uint)(changes.count - shown);
    }
}
