namespace FreshCoat.Game;

/// <summary>The game's one scene loader. A load that finds no house data returns a routine that has already ended.</summary>
public sealed class HouseSceneLoader : SceneLoader
{
    // TODO: parse the house file that comes with the game, and load it.
    public Routine LoadFromName(string houseFileName) => NoLoad();

    // TODO: parse the saved house, and load it.
    public Routine LoadFromZipFile(string houseFileName, string houseZipFilePath) => NoLoad();

    static Routine NoLoad() => Routine.Start(Enumerable.Empty<Wait>().GetEnumerator());
}
