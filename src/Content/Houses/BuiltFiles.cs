namespace FreshCoat.Content;

/// <summary>
/// The kept files that a build makes beside the program: every shipped house and the orders measured against them. A game finds
/// them before its cache, so that even its first start has nothing to make; one built without them makes what it needs as before.
/// </summary>
public static class BuiltFiles
{
    /// <summary>Makes the files into the folder, on as many cores as there are, and marks the folder complete for these sources.</summary>
    public static void Make(string folder)
    {
        Directory.CreateDirectory(folder);
        KeptFiles.MakeInto(folder);
        HouseFiles.Prepare([.. HouseFiles.Names], _ => { });
        OrderCatalogue.Read();
        File.WriteAllText(Path.Combine(folder, KeptFiles.Key + MarkExtension), "");
    }

    // Tells the build that the folder holds everything for the sources of that key.
    const string MarkExtension = ".made";
}
