namespace FreshCoat.Dev;

/// <summary>
/// No tall piece stands in front of a window, shutting out its light and its view. What stays below the middle of the glass, a
/// chest under the sill or the head of a bed, is fine, and so is what stands close beside the window. Curtains and blinds
/// are the window's own.
/// </summary>
sealed class WindowCheck : IHouseCheck
{
    /// <summary>How far into the room in front of the glass a piece still stands in the way.</summary>
    const float Depth = 0.35f;

    /// <summary>How much of the window's width at each end a piece beside it may take.</summary>
    const float Beside = 0.2f;

    /// <summary>The upper half of the glass, which a piece may not reach into.</summary>
    const float Bottom = (WindowOpening.SillHeight + WindowOpening.HeadHeight) / 2, Top = WindowOpening.HeadHeight;

    public IEnumerable<string> FaultsIn(House house)
    {
        foreach (var window in Windows())
        {
            // A window's opening runs a metre along -x for each unit from its origin, which is on the floor; the room lies towards +z.
            var width = Window.GetWindowLengthByTag(window);
            var centre = window.PointToWorld(new Vector3(-width / 2f, (Bottom + Top) / 2, Depth / 2));
            var half = new Vector3(width / 2f - Beside, (Top - Bottom) / 2, Depth / 2);
            var blocking = PhysicsExt.OverlapBox(centre, half, window.Rotation, PhysicsMasks.FurnitureMask, Triggers.Ignore).ToArray()
                .Select(collider => collider.Owner.GetInParents<Furniture>())
                .FirstOrDefault(piece => piece is { data: not null } && !WindowOpener.IsPartOfAnOpening(piece.Owner));
            if (blocking is not null)
                yield return $"{blocking.prefabName} {PlacedObjects.Where(blocking.Owner)} stands in front of a window.";
        }
    }

    static IEnumerable<SceneObject> Windows() =>
        Stage.FindAll<Furniture>().Select(piece => piece.Owner).Where(Window.HasWindowTag);
}
