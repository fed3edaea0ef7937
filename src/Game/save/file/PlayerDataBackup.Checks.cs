using System.Security.Cryptography;

namespace FreshCoat.Game;

sealed partial class PlayerDataBackup
{
    /// <summary>
    /// The house files found sound, by the digest of their content then, so that each is checked once. Length and time of writing
    /// would miss damage that keeps both, which would then go into every backup.
    /// </summary>
    readonly Dictionary<string, byte[]> soundFiles = [];

    // A house file damaged while the game runs would otherwise go into every backup in turn, until none held a sound copy.
    IEnumerable<(string entry, Func<byte[]> content)> SoundHouseFiles(IEnumerable<string> houseEntries)
    {
        yield return (SavePaths.SAVE_NAME, () => File.ReadAllBytes(SavePaths.saveFile));
        foreach (var (entry, path) in FilesThatExist(houseEntries))
        {
            var content = File.ReadAllBytes(path);
            if (IsSound(path, entry, content))
            {
                yield return (entry, () => content);
                continue;
            }

            Logger.Log($"The house file {entry} does not read back, and its last sound copy is backed up instead", Logger.MessageType.Error);
            if (FindSoundCopy(entry) is { content: var copy })
                yield return (entry, () => copy);
        }
    }

    bool IsSound(string path, string entry, byte[] content)
    {
        var digest = SHA256.HashData(content);
        if (soundFiles.GetValueOrDefault(path)?.AsSpan().SequenceEqual(digest) ?? false)
            return true;

        var isSound = HouseFileCheck.IsSound(content, SavePaths.HouseNameOf(entry));
        if (isSound)
            soundFiles[path] = digest;
        else
            soundFiles.Remove(path);
        return isSound;
    }
}
