/*
 * Drives the window-cleaning close-up with made-up touch events and reads back progress, cleanness
 * and the events it raises. DirtyPane enters a house and picks a pane, StartCleaning selects it
 * and waits for the camera, and Drag and WipeRows send strokes through Touch. Strokes are
 * projected through the current camera, so they belong after StartCleaning. Before a further
 * cleaning in the same test, the player must have control back and the camera lock must have
 * fallen to 0. One test casts rays through the window geometry instead of wiping.
 */
using static FreshCoat.Journeys.Verbs;
using Kind = FreshCoat.Game.TouchPad.EventType;

namespace FreshCoat.Game.Tests;

public class WindowCleanerTests
{
    const int Finger = 1, OtherFinger = 2;

    static WindowCleaner Cleaner => PlayerHead.instance!.windowCleaner!;

    /// <summary>A single sash of the office, made dirty, with the player standing square in front of it.</summary>
    static Window DirtyPane()
    {
        EnterHouse();
        // Only a single sash will do, since the left half of a pair is framed together with its
        // right.
        var pane = Stage.FindAll<Window>().First(window => window.type == Window.Type.Individual && window.cleaningCanvas is not null);
        pane.SetCleanness(0);
        var head = PlayerHead.instance!;
        head.controller.Owner.Position = pane.Owner.Position + pane.Owner.Forward * 1.3f + Vector3.Up * 1.4f;
        Play.Frames();
        return pane;
    }

    static void StartCleaning(Window pane)
    {
        Cleaner.SelectWindow(pane);
        // At a factor of 1 the camera has fully arrived; strokes sent earlier would be projected
        // from a view that is still moving.
        WaitUntil(() => PlayerHead.instance!.cameraLook.cameraLockInterpolationFactor >= 1, 3, "the camera framing the pane");
    }

    // A point of the glass given in shares of its width and height, as the camera sees it.
    static Vector2 OnGlass(Window pane, float across, float up)
    {
        var canvas = pane.cleaningCanvas!;
        // The canvas position is the corner at (0, 0); across runs along its negative X and up
        // along its Z, so 0.5 and 0.5 give the middle. Shares below 0 or above 1 lie beside the
        // glass, which the wiping strokes use on purpose.
        var point = canvas.Position + canvas.Rotation * new Vector3(-across * canvas.LocalScale.X, 0, up * canvas.LocalScale.Z);
        return MainCamera.instance!.mainCamera.WorldToScreen(point).AsVector2();
    }

    /// <summary>
    /// Presses and releases are sent without a position, so the path of a stroke comes from its
    /// drag samples alone.
    /// </summary>
    static void Touch(Kind kind, int finger, Vector2 at = default) =>
        Cleaner.OnTouchPadEvent(new TouchPadEvent(new PointerEvent(finger, at), kind));

    static void Drag(Window pane, int finger, float up, float from, float to, int samples)
    {
        // Both ends are included: 14 samples from -0.2 to 1.2 lie about 0.108 apart. At least two
        // samples are needed, as one would divide zero by zero.
        for (var sample = 0; sample < samples; sample++)
            Touch(Kind.OnDrag, finger, OnGlass(pane, float.Lerp(from, to, sample / (samples - 1f)), up));
    }

    static void WipeRows(Window pane, float from, float to)
    {
        // From 0.5 to 1 this gives seven rows, at 0.54, 0.61 and so on up to 0.96. Each row is its
        // own press, so no stroke joins two rows. Starting at -0.2 spends the two samples that
        // draw nothing beside the glass, and the third lands at about 0.015.
        for (var up = from + 0.04f; up < to; up += 0.07f)
        {
            Touch(Kind.OnPointerDown, Finger);
            Drag(pane, Finger, up, -0.2f, 1.2f, 14);
            Touch(Kind.OnPointerUp, Finger);
        }
    }

    [Fact]
    public void Strokes_draw_from_their_third_sample_after_a_press_and_only_the_last_finger_up_measures() => Fresh.Run(() =>
    {
        var pane = DirtyPane();
        StartCleaning(pane);
        var releases = 0;
        EventManager.Subscribe<WindowCleaningPointerUpEvent>(_ => releases++);

        // A drag that never went down on the glass.
        Drag(pane, Finger, 0.5f, 0, 1, 10);
        Assert.Equal(0, Cleaner.GetProgress(0));

        Touch(Kind.OnPointerDown, Finger);
        Drag(pane, Finger, 0.5f, 0.2f, 0.8f, 2);
        Assert.Equal(0, Cleaner.GetProgress(0));
        // The finger is still down, so these count as the third and fourth samples of the same
        // press and do draw.
        Drag(pane, Finger, 0.5f, 0.8f, 0.9f, 2);
        var stroke = Cleaner.GetProgress(0);
        Assert.InRange(stroke, 0.02f, 0.3f);

        Touch(Kind.OnPointerDown, OtherFinger);
        Touch(Kind.OnPointerUp, OtherFinger);
        Play.Frames(2);
        // The second finger came and went while the first stayed down, so nothing is released
        // until that one lifts too.
        Assert.Equal(0, releases);

        Touch(Kind.OnPointerUp, Finger);
        Play.Frames(2);
        Assert.Equal(1, releases);
        // The pane takes over the progress at the release, and the value equals the one read while
        // the finger was still down.
        Assert.Equal(stroke, pane.cleanness, 0.0001f);
    });

    [Fact]
    public void Escape_in_the_close_up_ends_the_cleaning_and_asks_nothing() => Fresh.Run(() =>
    {
        var pane = DirtyPane();
        StartCleaning(pane);
        Assert.False(MouseLook.IsActive);
        Press(Key.Escape);
        WaitUntil(() => !Cleaner.isCleaning && PlayerHead.instance!.controller.canControl, 3, "the close-up to end");
        // Watched for half a second, so a question that appears some frames late is caught as
        // well.
        ExpectNoText("Are you sure you want to leave the game?", seconds: 0.5f);
        Assert.False(Stage.Find<InGameMenu>()!.inGameMenuWindow.isVisible);
        WaitUntil(() => MouseLook.IsActive, 3, "the mouse to look again");
    });

    [Fact]
    public void A_finger_still_down_when_a_cleaning_ends_does_not_hold_back_the_next_cleanings_release() => Fresh.Run(() =>
    {
        var pane = DirtyPane();
        StartCleaning(pane);
        Touch(Kind.OnPointerDown, Finger);
        HouseScreen.instance!.OnCancelOperationButtonPressed();
        Assert.False(Cleaner.isCleaning);
        // Were the count left at 1, the next press would raise it to 2 and its release would lower
        // it only to 1, so the last finger up would never be noticed.
        Assert.Equal(0, Cleaner.pointerDownCounter);
        WaitUntil(() => PlayerHead.instance!.controller.canControl && PlayerHead.instance.cameraLook.cameraLockInterpolationFactor <= 0, 3);

        StartCleaning(pane);
        var releases = new List<bool>();
        EventManager.Subscribe<WindowCleaningPointerUpEvent>(message => releases.Add(message.finished));
        Touch(Kind.OnPointerDown, Finger);
        Drag(pane, Finger, 0.5f, -0.2f, 1.2f, 14);
        Touch(Kind.OnPointerUp, Finger);
        Play.Frames(2);
        // Exactly one release arrives, and it is not a finishing one because a single stroke
        // leaves most of the pane dirty.
        Assert.Equal([false], releases);
        Assert.True(pane.cleanness > 0.05f, "the release measured the pane");
    });

    [Fact]
    public void Cancelling_keeps_the_measure_and_the_strokes_and_only_a_clean_pane_is_credited() => Fresh.Run(() =>
    {
        var pane = DirtyPane();
        var (windowsCredited, handsCredited) = (0, 0);
        EventManager.Subscribe<ProgressAchievementEvent>(_ => windowsCredited++);
        EventManager.Subscribe<ToolLevelProgressEvent>(message => handsCredited += message.toolId == Tool.HANDS ? 1 : 0);

        // A chair hangs in the way, which fades away while the pane is cleaned and comes back as it was.
        var canvas = pane.cleaningCanvas!;
        var glassMiddle = canvas.Position + canvas.Rotation * new Vector3(-0.5f * canvas.LocalScale.X, 0, 0.5f * canvas.LocalScale.Z);
        var chair = PrefabLookup.Instantiate(Openings.Template("chair_spindle"), glassMiddle + pane.Owner.Forward * 0.6f - Vector3.Up * 0.4f, Quaternion.Identity);
        // The material arrays are noted before the cleaning, to be compared one by one after the
        // chair has faded back.
        var looks = chair.GetAllInChildren<MeshRenderer>().Select(renderer => renderer.SharedMaterials).ToArray();
        Assert.NotEmpty(looks);
        Play.Frames();

        StartCleaning(pane);
        Assert.All(chair.GetAllInChildren<MeshRenderer>(), renderer => Assert.False(renderer.Enabled));
        WipeRows(pane, 0.5f, 1);
        HouseScreen.instance!.OnCancelOperationButtonPressed();
        var half = pane.cleanness;
        Assert.InRange(half, 0.4f, 0.65f);
        var window = pane.Owner.Parent!.GetInParents<Furniture>()!.Owner;
        var saved = GameObjectData.Of(window);
        // A window's furniture record holds one cleanness for each pane, chosen by the pane's
        // index: 0 goes to floatParam1, 1 to floatParam2 and any other to floatParam3.
        Assert.Equal(half, window.GetAllInChildren<Window>().IndexOf(pane) switch { 0 => saved.floatParam1, 1 => saved.floatParam2, _ => saved.floatParam3 });
        var material = pane.cleaningCanvas!.Require<MeshRenderer>().Material;
        var mask = material.GetTexture(WindowCleaner.MaskTexture);
        Assert.Equal(WindowCleaner.CANVAS_SHADER_NAME, material.Shader.Name);
        WaitUntil(() => PlayerHead.instance!.controller.canControl && PlayerHead.instance.cameraLook.cameraLockInterpolationFactor <= 0, 3);
        // Compared only after the camera has returned, which gives the chair time to fade back in.
        Assert.Equal(looks, chair.GetAllInChildren<MeshRenderer>().Select(renderer => renderer.SharedMaterials));
        Assert.All(chair.GetAllInChildren<MeshRenderer>(), renderer => Assert.True(renderer.Enabled));
        chair.Destroy();

        // The other half alone finishes it, as it could not with a fresh mask under the thinned film.
        StartCleaning(pane);
        // The mask with the earlier strokes stays on the material, so the second cleaning resumes
        // at the first one's progress instead of at 0.
        Assert.Same(mask, material.GetTexture(WindowCleaner.MaskTexture));
        Assert.Equal(half, Cleaner.GetProgress(0), 0.001f);
        WipeRows(pane, 0, 0.5f);
        // The value is exactly 1 although the rows may miss slivers, because a pane from 97
        // percent on is counted as fully clean.
        Assert.Equal(1, pane.cleanness);
        Play.Frames();
        // The pane is clean already, but credit is given only when the cleaning itself has ended,
        // after the gleam.
        Assert.Equal((0, 0), (windowsCredited, handsCredited));
        WaitUntil(() => !Cleaner.isCleaning, 3, "the gleam over");
        Play.Frames(2);
        Assert.Equal((1, 1), (windowsCredited, handsCredited));
        Assert.False(pane.cleaningCanvas.Require<MeshRenderer>().Enabled);
    });

    /// <summary>
    /// Framed for cleaning, every pane of every window shows the garden through the whole of its glass: looking through any point of
    /// it, the camera meets at most the bars of a sash and else leaves the wall's outer face inside the hole, never meeting the reveal.
    /// </summary>
    [Fact]
    public void The_close_up_sees_out_through_the_whole_glass_of_every_kind_of_window() => Fresh.Run(() =>
    {
        EnterHouse();
        var names = Catalogue.Records.Keys.Where(name => Window.HasWindowTag(Openings.Template(name))).ToList();
        // Guards against an empty or shrunken list, with which the loop below would pass without
        // testing anything.
        Assert.Superset(new HashSet<string> { "window_single_01_a", "window_double_02_a", "window_triple_03_a", "balcony_double_02_a" }, names.ToHashSet());
        List<string> blocked = [];
        foreach (var (i, name) in names.Index())
        {
            // Out of everyone's way, as only the window's own parts and its hole matter here, and turned each time, as the framing
            // reckons in the world's axes.
            var window = PrefabLookup.Instantiate(Openings.Template(name), new Vector3(100 + 5 * i, 0, 100), Quaternion.Euler(0, 90 * i, 0));
            var panes = window.GetAllInChildren<Window>();
            panes.ForEach(pane => pane.SetCleanness(0));
            Play.Frames();

            // The right half of a pair is framed together with its left.
            foreach (var pane in panes.Where(pane => pane.type != Window.Type.Right))
            {
                StartCleaning(pane);
                // Selecting the left half of a pair brings its right half along, so both are
                // checked from the same camera position.
                Assert.Equal(pane.type == Window.Type.Left ? 2 : 1, Cleaner.windows.Count);
                var eye = MainCamera.instance!.mainCamera.Owner.Position;
                foreach (var framed in Cleaner.windows)
                {
                    // Findings are collected instead of asserted at once, so one failing run names
                    // every blocked pane, each with the number of looks and the first of them.
                    if (WhatHidesTheGarden(window, framed, eye).ToList() is [var first, ..] seen)
                        blocked.Add($"{name} {framed.Owner.Name}: {seen.Count} looks, the first {first}");
                }
                HouseScreen.instance!.OnCancelOperationButtonPressed();
                WaitUntil(() => PlayerHead.instance!.controller.canControl && PlayerHead.instance.cameraLook.cameraLockInterpolationFactor <= 0, 3);
            }
            window.Destroy();
        }
        Assert.True(blocked.Count == 0, string.Join("\n", blocked));
    });

    /// <summary>
    /// What the camera sees through the pane's glass that is neither the garden nor a sash, looking through it every few millimetres
    /// near its edges, where the reveal would show, and every few centimetres between. In a corner, where the roundings of two bars
    /// meet, a look may slip between them past a pixel of what lies beyond; that is the bars' corner and not looked through.
    /// </summary>
    static IEnumerable<string> WhatHidesTheGarden(SceneObject window, Window pane, Vector3 eye)
    {
        const float CORNER = 2 * (float)FreshCoat.Content.Fittings.TrimBevel;
        // All the reckoning is done in the window's own space, so the quarter turns given to the
        // windows make no difference.
        var toLocal = window.ToLocal;
        var canvas = pane.cleaningCanvas!;
        var glassDepth = Vector3.Transform(canvas.Position, toLocal).Z;
        // Sash triangles are gathered separately and looked up by value. The lookup has to use the
        // triangle before Local transforms it, or nothing would match.
        var sashes = window.Children.Where(child => child.Has<Window>()).SelectMany(sash => Openings.SolidTriangles(sash, drawnOnly: true))
            .ToHashSet();
        // Outdoors lies towards negative Z, so a triangle is kept if at least one corner is
        // further out than the glass.
        var beyondGlass = Openings.SolidTriangles(window, drawnOnly: true)
            .Select(triangle => (Triangle: Local(triangle), Sash: sashes.Contains(triangle)))
            .Where(seen => MathF.Min(seen.Triangle.A.Z, MathF.Min(seen.Triangle.B.Z, seen.Triangle.C.Z)) < glassDepth).ToList();
        var (width, units, rounded) = (Window.GetWindowLengthByTag(window), Window.GetWindowUnits(window), Window.HasRoundedFrame(window));
        var from = Vector3.Transform(eye, toLocal);

        var (across, up) = (canvas.LocalScale.X, canvas.LocalScale.Z);
        foreach (var (x, y) in Samples(across).SelectMany(x => Samples(up).Select(y => (x, y))))
        {
            if (MathF.Min(x, across - x) < CORNER && MathF.Min(y, up - y) < CORNER)
                continue;
            // The direction is left unnormalised and reaches from the eye to the point on the
            // glass. A distance of 1 is therefore the glass itself, and anything above 1 lies
            // beyond it.
            var direction = Vector3.Transform(canvas.Position + canvas.Rotation * new Vector3(-x, 0, y), toLocal) - from;
            // Solves for where the ray's Z meets the wall's outer face. With the eye at Z 1, a
            // direction of -1 in Z and a face at -0.1, the result would be 1.1.
            var outerFace = (-BuildingBlock.OUTER_SKIN_DISTANCE - from.Z) / direction.Z;
            var (nearest, sash) = (outerFace, false);
            foreach (var (triangle, isSash) in beyondGlass)
            {
                // Hits at or before the glass are ignored, and of the rest the nearest one decides
                // whether the look ends on a sash or on the lining.
                if (Crossing(triangle, from, direction) is { } at && at > 1 && at < nearest)
                    (nearest, sash) = (at, isSash);
            }
            if (nearest < outerFace)
            {
                if (!sash)
                    yield return $"{x:F3} m across and {y:F3} m up the glass, the window's lining at {from + direction * nearest:F3}";
                // A look that ends on a sash is allowed, and in either case the ray gets no
                // further, so the hole in the wall need not be tested.
                continue;
            }

            var exit = from + direction * outerFace;
            // The hole runs from X 0 to -width in units of length 1: with a width of 2, an exit at
            // -1.4 falls in unit 1. An exit at -2.05 is clamped to unit 1 as well, only to keep
            // the index valid, and is still reported by the width test below.
            var unit = Math.Clamp((int)MathF.Floor(-exit.X), 0, width - 1);
            // A unit flagged true opens down to the floor at 0; the others begin at the sill.
            var bottom = units[unit] ? 0 : WindowOpening.SillHeight;
            var top = rounded ? WindowOpening.ArchHeight(-exit.X, width) : WindowOpening.HeadHeight;
            if (!(exit.X > -width && exit.X < 0 && exit.Y > bottom && exit.Y < top))
                yield return $"{x:F3} m across and {y:F3} m up the glass, the wall's reveal at {exit:F3}";
        }

        static IEnumerable<float> Samples(float length)
        {
            const float INSIDE = 0.001f, EDGE = 0.2f, FINE = 0.005f, COARSE = 0.05f;
            // Walks from both edges towards the middle at once. For a length of 0.5 it goes from
            // 0.001 in steps of 0.005 up to 0.201, and the coarse step to 0.251 then passes the
            // half, giving 41 pairs.
            for (var at = INSIDE; at < length / 2; at += at < EDGE ? FINE : COARSE)
            {
                yield return at;
                yield return length - at;
            }
        }

        (Vector3 A, Vector3 B, Vector3 C) Local((Vector3 A, Vector3 B, Vector3 C) triangle) =>
            (Vector3.Transform(triangle.A, toLocal), Vector3.Transform(triangle.B, toLocal), Vector3.Transform(triangle.C, toLocal));
    }

    /// <summary>Where along the ray, in lengths of its direction, it meets the triangle; null where it misses.</summary>
    static float? Crossing((Vector3 A, Vector3 B, Vector3 C) triangle, Vector3 from, Vector3 direction)
    {
        var (a, b, c) = triangle;
        var (ab, ac) = (b - a, c - a);
        var p = Vector3.Cross(direction, ac);
        var determinant = Vector3.Dot(ab, p);
        // The determinant is close to zero when the ray runs along the triangle's plane or the
        // triangle has no area, and both count as a miss. Taking the absolute value lets triangles
        // be hit from either side.
        if (MathF.Abs(determinant) < 1e-9f)
            return null;
        var offset = from - a;
        var u = Vector3.Dot(offset, p) / determinant;
        var q = Vector3.Cross(offset, ab);
        var v = Vector3.Dot(direction, q) / determinant;
        // Here u and v are the shares along the two edges from the first corner, and the hit is
        // inside while neither is negative and their sum is at most 1. The result can be negative
        // for a triangle behind the start, which the caller drops by asking for more than 1.
        return u < 0 || v < 0 || u + v > 1 ? null : Vector3.Dot(ac, q) / determinant;
    }

    [Fact]
    public void A_pane_counts_as_clean_from_97_percent_and_one_clean_already_ends_the_cleaning_with_credit() => Fresh.Run(() =>
    {
        var pane = DirtyPane();
        var credited = 0;
        EventManager.Subscribe<ProgressAchievementEvent>(_ => credited++);
        (float Film, float Kept, bool Credited)[] cancels = [(0.031f, 0.969f, false), (0.025f, 1, true)];
        foreach (var (film, kept, credit) in cancels)
        {
            pane.SetCleanness(0);
            StartCleaning(pane);
            // Thinning the film stands in for wiping and sets the measure precisely: 1 - 0.031 =
            // 0.969 stays as it is without credit, while 1 - 0.025 = 0.975 passes the limit and
            // becomes 1.
            pane.cleaningCanvas!.Require<MeshRenderer>().Material.SetFloat(WindowCleaner.Alpha, film);
            Cleaner.FinishCleaning();
            Play.Frames(2);
            Assert.Equal(kept, pane.cleanness, 0.0001f);
            Assert.Equal(credit ? 1 : 0, credited);
            // Reset so that each row is judged by its own credit, and so that the last part starts
            // from zero.
            credited = 0;
            WaitUntil(() => PlayerHead.instance!.controller.canControl && PlayerHead.instance.cameraLook.cameraLockInterpolationFactor <= 0, 3);
        }

        // Clean already: nothing to wipe, so the cleaning ends by itself and counts.
        Cleaner.SelectWindow(pane);
        Assert.True(Cleaner.isCleaning);
        Play.Frames(3);
        Assert.False(Cleaner.isCleaning);
        Assert.Equal(1, credited);
    });
}
