using System.Diagnostics;
using FreshCoat.Engine.Desktop;

namespace FreshCoat.Game.Tests;

/// <summary>The real program and the real window, seen from outside.</summary>
public class WindowTests
{
    const int PRIVATE_WIDTH = 1280;
    const int PRIVATE_HEIGHT = 1024;

    [Fact]
    public void KeysMouseAndTextFromOutsideReachTheEngine()
    {
        using var screen = PrivateScreen();
        Fresh.Run(() =>
        {
            Time.Clock = TimeProvider.System;
            Application.Name = "Input test";
            using var host = new DesktopHost(800, 600);
            Play.Frames(5);

            Drive("windowfocus --sync %1 mousemove --window %1 200 100 click 1", () => Input.WentUp(Key.MouseLeft));
            Assert.Equal(new(200, 500), Input.PointerPosition);
            Drive("click 4", () => Input.Wheel == 1);
            Drive("keydown w", () => Controls.actions.Axis("Move Vertical") == 1);
            Drive("keyup w", () => !Input.AnyHeld);

            MouseLook.IsAvailable = true;
            Drive("click 3", () => MouseLook.IsActive);
            Drive("mousemove_relative 5 0 sleep 0.2 mousemove_relative -- 40 -20", () => Controls.actions.Axis("Look Vertical") > 0);
            Drive("click 1", () => Controls.actions.IsHeld("Tool Primary Action"));

            TextEntry.Begin();
            Drive("key shift+h", () => TextEntry.Strokes.ToArray().Any(stroke => stroke.Text == "H"));
            Drive("windowsize %1 900 700", () => Screen.Size == new Vector2(900, 700));
        }, display: screen.Display);
    }

    // The captured mouse is counted as the system moved it: nothing scaled by the window's size or shape, nothing lost at its
    // edges or between frames, and one jump the same as many small steps, across the window and beyond it.
    [Theory]
    [InlineData(800, 600)]
    [InlineData(1200, 400)]
    public void CapturedMotionArrivesCountForCountAtAnySizeOfWindow(int width, int height)
    {
        using var screen = PrivateScreen();
        Fresh.Run(() =>
        {
            Time.Clock = TimeProvider.System;
            Application.Name = "Look test";
            using var host = new DesktopHost(width, height);
            Drive("windowfocus --sync %1", () => Application.HasFocus);
            MouseLook.IsAvailable = true;
            Play.Until(() => MouseLook.IsActive, seconds: 20);

            // Pauses, in seconds, spread the steps over many frames.
            foreach (var (x, y, steps, pause) in ((int, int, int, string)[])[
                (700, 0, 1, ""), (-7, 0, 100, ""), (0, 500, 1, ""), (0, -5, 100, ""), (3, -2, 50, ""), (40, 30, 10, "0.05"), (-1, 1, 30, "0.01")])
            {
                var moves = string.Join(pause == "" ? " " : $" sleep {pause} ", Enumerable.Repeat($"mousemove_relative -- {x} {y}", steps));
                Assert.Equal(new Vector2(x, -y) * steps, CountedMotion(moves));
            }
        }, display: screen.Display);
    }

    [Fact]
    public void SoundReachesTheDevice()
    {
        using var screen = PrivateScreen();
        Fresh.Run(() =>
        {
            var recording = Path.Combine(Application.DataFolder, "heard.raw");
            SDL.SDL3.SDL_SetHint("SDL_AUDIO_DRIVER", "disk");
            SDL.SDL3.SDL_SetHint("SDL_AUDIO_DISK_OUTPUT_FILE", recording);
            Time.Clock = TimeProvider.System;
            using var host = new DesktopHost(800, 600);

            var hum = new AudioClip("hum", 1, () => [.. Enumerable.Repeat(0.5f, AudioClip.SampleRate)]);
            SceneObject.Create("source").Add(new AudioSource { Clip = hum, Loop = true, PlayOnEnable = true });

            Play.Until(() => File.ReadAllBytes(recording).ContainsAnyExcept((byte)0), seconds: 20);
        }, display: screen.Display);
    }

    [Fact]
    public void WithoutASoundCardTheWindowPlaysOnInSilence()
    {
        using var screen = PrivateScreen();
        Fresh.Run(() =>
        {
            SDL.SDL3.SDL_SetHint("SDL_AUDIO_DRIVER", "none");
            using var host = new DesktopHost(800, 600);
            var knock = new AudioClip("knock", 0.5f, () => throw new InvalidOperationException("Nobody is listening."));
            var source = SceneObject.Create("source").Add<AudioSource>();

            source.PlayOneShot(knock);
            Assert.True(source.IsPlaying && !Audio.HasDevice);
            Play.Seconds(0.6f);
            Assert.False(source.IsPlaying);
        }, display: screen.Display);
    }

    public enum Obstacle { NoDisplay, FolderInUse, ForeignFolder, OldOpenGl }

    // A foreign folder is refused untouched, since the game deletes numbered folders in its own.
    [Theory]
    [InlineData(Obstacle.NoDisplay, "needs a display")]
    [InlineData(Obstacle.FolderInUse, "is already running")]
    [InlineData(Obstacle.ForeignFolder, "holds other files")]
    [InlineData(Obstacle.OldOpenGl, "needs OpenGL 3.3")]
    public void WhenItCannotStartItSaysWhyInOneSentence(Obstacle obstacle, string reason)
    {
        // The software renderer under a virtual screen can be told to offer less than it has.
        using var screen = obstacle == Obstacle.OldOpenGl ? PrivateScreen() : null;
        var display = screen?.Display;
        Fresh.Run(() =>
        {
            using var firstCopy = obstacle == Obstacle.FolderInUse ? DataFolderLock.Acquire(Application.DataFolder) : null;
            var year = Path.Combine(Application.DataFolder, "2024");
            if (obstacle == Obstacle.ForeignFolder)
                Directory.CreateDirectory(year);

            var start = new ProcessStartInfo("dotnet", [typeof(Launcher).Assembly.Location, "--data", Application.DataFolder])
            {
                RedirectStandardError = true,
                Environment =
                {
                    ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null, ["XDG_RUNTIME_DIR"] = null,
                    ["MESA_GL_VERSION_OVERRIDE"] = display is null ? null : "3.0",
                },
            };

            using var game = Process.Start(start)!;
            var said = game.StandardError.ReadToEnd().Trim();
            game.WaitForExit();

            Assert.Equal(1, game.ExitCode);
            Assert.Contains(reason, Assert.Single(said.Split('\n')));
            Assert.Equal(obstacle == Obstacle.ForeignFolder, Directory.Exists(year));
        });
    }

    // Naming the window would make xdotool send synthetic events to it, so only commands that need it get it.
    static void Drive(string commands, Func<bool> outcome)
    {
        Play.Frames(10);
        var search = commands.Contains("%1") ? $"search --name \"^{Application.Name}$\" " : "";
        using var tool = Process.Start("xdotool", search + commands);
        Play.Until(outcome, seconds: 20, what: commands);
        tool.WaitForExit();
    }

    // A key pressed after the motion arrives after all of it, so the frame that sees the key has seen every count before it.
    static Vector2 CountedMotion(string moves)
    {
        var counted = Vector2.Zero;
        Drive($"{moves} key x", () =>
        {
            counted += Input.MouseDelta;
            return Input.WentDown(Key.X);
        });
        return counted;
    }

    /// <summary>A virtual screen on which no other window can take the focus, and no one's real mouse is moved.</summary>
    static VirtualScreen PrivateScreen()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Needs Xvfb and xdotool.");
        return new VirtualScreen(PRIVATE_WIDTH, PRIVATE_HEIGHT);
    }
}
