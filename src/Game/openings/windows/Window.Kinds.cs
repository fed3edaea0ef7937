namespace FreshCoat.Game;

// How the game tells windows, their blinds and their curtains apart, and where a window's curtain hangs.
public sealed partial class Window
{

    const float BARRIER_HEIGHT = 3;
    const float CURTAIN_REACH_SQUARED = 0.01f;
    const float CURTAIN_TURN = 0.1f;
    const float WINDOW_REACH_SQUARED = 0.0001f;
    const float WINDOW_TURN = 0.0001f;

    /// <summary>A window's curtain hangs above and in front of its frame: the frame's box moved so, and grown by a margin.</summary>
    static readonly Vector3 CURTAIN_ABOVE_FRAME = new(0, 1, 0.35f);
    static readonly Vector3 CURTAIN_MARGIN = new(0.1f);

    /// <summary>A curtain's window stands within this box behind it, from the curtain's place.</summary>
    static readonly Vector3 WINDOW_BEHIND_CURTAIN = new(0.25f, 1.5f, 0);
    static readonly Vector3 WINDOW_BEHIND_CURTAIN_HALF = new(0.25f, 1.45f, 0.25f);

    static readonly Vector3 barrierCentre = new(0, 1.6f, 2.8f);
    static readonly Vector3 barrierSize = new(2, 2.8f, 0.3f);

    /// <summary>Each window tag with the kind of its units, the one at the window's origin first: true for a balcony.</summary>
    static readonly Dictionary<string, bool[]> windowUnits = new(StringComparer.Ordinal)
    {
        ["Window"] = [false],
        ["DoubleWindow"] = [false, false],
        ["TripleWindow"] = [false, false, false],
        ["Balcony"] = [true],
        ["DoubleBalcony"] = [true, true],
        ["BalconyLeftAndWindow"] = [true, false],
        ["BalconyRightAndWindow"] = [false, true],
        ["BalconyLeftAndDoubleWindow"] = [true, false, false],
        ["BalconyRightAndDoubleWindow"] = [false, false, true],
    };

    static readonly (string Tag, string Placeholder)[] blinds =
    [
        ("EuropeanWindowBlind", "window_blind_empty"),
        ("EuropeanBalconyWindowBlind", "balcony_window_blind_empty"),
        ("AmericanWindowBlind", "american_window_blind_empty"),
        ("AmericanBalconyWindowBlind", "american_balcony_window_blind_empty"),
        ("ArchedWindowBlind", "arched_window_blind_empty"),
        ("BalconyArchedWindowBlind", "balcony_arched_window_blind_empty"),
    ];

    public static bool HasWindowTag(SceneObject? obj) => obj is not null && windowUnits.ContainsKey(obj.Tag);

    public static int GetWindowLengthByTag(SceneObject? obj) => obj is not null && windowUnits.TryGetValue(obj.Tag, out var units) ? units.Length : 0;

    public static int GetWindowLengthByTag(Furniture? furniture) => GetWindowLengthByTag(furniture?.Owner);

    /// <summary>The kinds of a window's units, true for a balcony; empty for anything else.</summary>
    public static bool[] GetWindowUnits(SceneObject? obj) => obj is not null && windowUnits.TryGetValue(obj.Tag, out var units) ? units : [];

    public static bool HasGarageDoorTag(SceneObject? obj) => obj?.Tag == ObjectTags.GARAGE_DOOR_TRIPLE;

    public static bool HasRoundedFrame(SceneObject obj) => obj.Name.Contains("_03", StringComparison.Ordinal);

    public static bool HasSquaredFrame(SceneObject obj) => obj.Name.Contains("_02", StringComparison.Ordinal);

    public static bool HasWindowBlindTag(SceneObject? obj) => obj is not null && Array.Exists(blinds, blind => blind.Tag == obj.Tag);

    public static string GetBlindTagFromBlindType(BlindType type) => (int)type is >= 0 and < 6 ? blinds[(int)type].Tag : "";

    public static string GetEmptyBlindPrefabName(BlindType type) => (int)type is >= 0 and < 6 ? blinds[(int)type].Placeholder : "";

    public static bool IsBalconyBlindType(BlindType type) => (int)type is >= 0 and < 6 && (int)type % 2 == 1;

    /// <summary>The blind fitted to a pane.</summary>
    public static SceneObject? GetBlind(SceneObject windowTransform) =>
        windowTransform.Children.ToArray().FirstOrDefault(child => child.Active && HasWindowBlindTag(child));

    /// <summary>The placeholder that marks a pane's blind slot, shown or not.</summary>
    public static SceneObject? GetEmptyBlind(SceneObject windowTransform) =>
        windowTransform.Children.ToArray().FirstOrDefault(child => HasWindowBlindTag(child) && child.Name.Contains("empty", StringComparison.Ordinal));

    /// <summary>The kinds of blind below an object, each once, in the order they are met.</summary>
    public static List<string> GetBlindTagsFromHierarchy(SceneObject transform)
    {
        List<string> tags = [];
        Stack<SceneObject> left = new([transform]);
        while (left.TryPop(out var at))
        {
            if (!at.Active)
                continue;
            if (HasWindowBlindTag(at))
            {
                if (!tags.Contains(at.Tag))
                    tags.Add(at.Tag);
                continue;
            }
            foreach (var child in at.Children)
                left.Push(child);
        }
        return tags;
    }

    /// <summary>Fills the arrays with the window's panes and their blinds, in child order; returns how many there are.</summary>
    public static int GetWindowsAndBlindsFromWindowFurniture(SceneObject furniture, SceneObject?[] blinds, Window[] windows)
    {
        var count = 0;
        foreach (var child in furniture.Children)
        {
            if (count == windows.Length || count == blinds.Length)
                break;
            if (child.Layer != PhysicsMasks.Windows || child.Get<Window>() is not { } pane)
                continue;
            (windows[count], blinds[count]) = (pane, GetBlind(child));
            count++;
        }
        return count;
    }

    public static Vector3 GetCurtainPositionFromWindowAndLength(SceneObject window, int width) =>
        window.Position + window.Rotation * new Vector3(-width / 2f, 0, 0);

    public static Quaternion GetCurtainRotationFromWindow(SceneObject window) => Quaternion.Euler(0, 90, 0) * window.Rotation;

    /// <summary>The curtain that hangs at the window's curtain pose.</summary>
    public static SceneObject? GetCurtainOfWindow(SceneObject window)
    {
        var colliders = window.GetAllInChildren<Collider>().FindAll(collider => collider.Enabled);
        if (colliders.Count == 0)
            return null;

        var bounds = colliders.Skip(1).Aggregate(colliders[0].Bounds, (union, collider) => union.Including(collider.Bounds));
        var (position, rotation) = (GetCurtainPositionFromWindowAndLength(window, GetWindowLengthByTag(window)), GetCurtainRotationFromWindow(window));
        foreach (var hit in PhysicsExt.OverlapBox(
            bounds.Center + window.Rotation * CURTAIN_ABOVE_FRAME, bounds.Extents + CURTAIN_MARGIN, PhysicsMasks.FurnitureMask))
        {
            if (hit.Owner.Tag == ObjectTags.CURTAINS && hit.Owner.GetInParents<Furniture>()?.Owner is { Tag: ObjectTags.CURTAINS } curtain
                && Vector3.DistanceSquared(curtain.Position, position) <= CURTAIN_REACH_SQUARED
                && curtain.Rotation.Approximately(rotation, CURTAIN_TURN))
                return curtain;
        }
        return null;
    }

    /// <summary>The window that a curtain hangs at.</summary>
    public static SceneObject? GetWindowOfCurtain(SceneObject curtain)
    {
        var rotation = curtain.Rotation * Quaternion.Euler(0, -90, 0);
        var position = curtain.Position + curtain.Rotation * new Vector3(0, 0, GetCurtainLengthByName(curtain.Name) / 2f);
        foreach (var hit in PhysicsExt.OverlapBox(
            curtain.Position + curtain.Rotation * WINDOW_BEHIND_CURTAIN, WINDOW_BEHIND_CURTAIN_HALF,
            PhysicsMasks.FurnitureMask | PhysicsMasks.WindowsMask))
        {
            if (hit.Owner.GetInParents<Furniture>()?.Owner is { } window && HasWindowTag(window)
                && window.Rotation.Approximately(rotation, WINDOW_TURN)
                && Vector3.DistanceSquared(window.Position, position) < WINDOW_REACH_SQUARED)
                return window;
        }
        return null;
    }

    /// <summary>The width that a curtain's name gives: "_a" 1 m, "_b" 2 m, anything else 3 m.</summary>
    public static int GetCurtainLengthByName(string name) =>
        name.Contains("_a", StringComparison.Ordinal) ? 1 : name.Contains("_b", StringComparison.Ordinal) ? 2 : 3;

    public static SceneObject? GetEmptyCurtainPrefab(int width) => width is >= 1 and <= 3 ? BuildingBlock.LoadKeptTemplate(emptyCurtainsPaths[width - 1]) : null;

    /// <summary>Hangs the placeholder curtain of the window's width at the window.</summary>
    public static SceneObject? AddEmptyCurtainToWindow(SceneObject window)
    {
        var width = GetWindowLengthByTag(window);
        if (GetEmptyCurtainPrefab(width) is not { } template)
            return null;

        var curtain = PrefabLookup.Instantiate(template, GetCurtainPositionFromWindowAndLength(window, width), GetCurtainRotationFromWindow(window));
        curtain.SetParent(window.Parent);
        return curtain;
    }

    /// <summary>Hangs a placeholder of the same width where a curtain is; the caller takes the curtain away.</summary>
    public static SceneObject? PlaceEmptyCurtainInCurtainPlace(SceneObject curtain)
    {
        var name = curtain.Name.Contains("_b", StringComparison.Ordinal) ? emptyCurtainsPaths[1]
            : curtain.Name.Contains("_c", StringComparison.Ordinal) ? emptyCurtainsPaths[2]
            : emptyCurtainsPaths[0];
        if (BuildingBlock.LoadKeptTemplate(name) is not { } template)
            return null;

        var placeholder = PrefabLookup.Instantiate(template, curtain.Position, curtain.Rotation);
        placeholder.SetParent(curtain.Parent);
        return placeholder;
    }

    /// <summary>
    /// From the first floor up, a window has one barrier outside it, and none below: a window that is moved up or down many times
    /// must not gather them.
    /// </summary>
    public static void ReplaceRampColliderOnUpperFloors(SceneObject window)
    {
        var isUpstairs = window.Position.Y >= BARRIER_HEIGHT;
        foreach (var child in window.Children.ToArray().Where(child => child.Layer == PhysicsMasks.IgnoreRaycast))
        {
            var barriers = child.GetAll<BoxCollider>().FindAll(barrier => !barrier.IsDoomed);
            for (var i = isUpstairs ? 1 : 0; i < barriers.Count; i++)
                barriers[i].Destroy();
            if (!isUpstairs)
                continue;

            var barrier = barriers.Count > 0 ? barriers[0] : child.Add<BoxCollider>();
            (barrier.Center, barrier.Size) = (barrierCentre, barrierSize);
        }
    }
}
