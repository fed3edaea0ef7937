namespace FreshCoat.Content;

/// <summary>Builds the components that play the game's music, effects and ambience.</summary>
public static class AudioPlayers
{
    // A track's place decides which jingles go with it, so each is written in the key of its set (see InterfaceSounds).
    static readonly string[] Tracks = ["morning_light", "sawdust", "open_window", "tea_break", "last_coat"];

    static readonly (string Effect, float FirstAfter, float Every, Vector3 Place)[] Outdoors =
    [
        ("ambience_breeze", 0, 9, default),
        ("ambience_blackbird", 2, 13, new(-9, 5, 6)),
        ("ambience_sparrows", 7, 19, new(11, 3, -4)),
        ("ambience_car", 14, 41, new(0, 1, -18)),
    ];

    public static MusicPlayer Music(Scene scene, AudioGroup group)
    {
        var owner = scene.Add("MusicPlayer");
        return owner.Add(new MusicPlayer
        {
            tracks = [.. Tracks.Select(Piece)],
            mainTheme = Piece("main_theme"),
            christmasTheme = Piece("christmas_theme"),
            chiptuneTheme = Piece("chiptune_theme"),
            audioSource = owner.Add(new AudioSource { Group = group }),
        });
    }

    public static SfxPlayer Effects(Scene scene, AudioGroup group)
    {
        var positioned = new SceneObject("Sound") { Active = false };
        positioned.Add(new SfxSourcePrefab { audioSource = positioned.Add(new AudioSource { Group = group, Positioned = true }) });

        var owner = scene.Add("SfxPlayer");
        return owner.Add(new SfxPlayer
        {
            effects = Bundles.Data.LoadAll<SfxPlayer.Sfx>(),
            audioSource = owner.Add(new AudioSource { Group = group }),
            sfxSourcePrefab = positioned,
        });
    }

    /// <summary>The sounds of a garden. The sources lie beside the manager, so that a bird finishes its song as the door shuts.</summary>
    public static SceneObject Ambience()
    {
        var root = new SceneObject("Ambience");
        root.AddChild("Manager").Add(new AtmosphericSfxManager
        {
            sfx =
            [
                .. Outdoors.Select(sound => new AtmosphericSfxManager.Sfx
                {
                    startingOffset = sound.FirstAfter,
                    delay = sound.Every,
                    sfx = root.AddChild(new SceneObject(sound.Effect) { LocalPosition = sound.Place }).Add(Distant(sound.Effect, sound.Place)),
                }),
            ],
        });
        return root;
    }

    /// <summary>A source of its own for an object that hums, ticks or crackles, under the player's effects volume.</summary>
    public static AudioSource SourceOf(string effect) => new()
    {
        Clip = SoundBank.Clips(effect)[0],
        Group = GameManager.instance?.sfxPlayer.audioSource.Group,
        Positioned = true,
    };

    static AudioSource Distant(string effect, Vector3 place)
    {
        var source = SourceOf(effect);
        (source.Positioned, source.NearDistance, source.FarDistance) = (place != default, 15, 80);
        return source;
    }

    static AudioClip Piece(string name) => Bundles.Data.Load<AudioClip>(name) ?? throw new InvalidDataException($"There is no score \"{name}\".");
}
