/*
 * Publishes the achievements under the name of AchievementsStorage, with Read as the loader that
 * turns each YAML row into an AchievementData through Define.
 */
namespace FreshCoat.Content;

/// <summary>Reads content/achievements.yaml.</summary>
public sealed class AchievementTable : IContentSource
{
    public void Publish() => Bundles.Data.Add(nameof(AchievementsStorage), Read);

    static AchievementsStorage Read()
    {
        var storage = new AchievementsStorage();
        foreach (var row in ContentFiles.ReadYaml<List<Row>>("achievements.yaml"))
            storage.achievements.Add(row.Id, Define(row));
        return storage;
    }

    /// <summary>
    /// Counts of [10, 50] with Rewards of [1, 5] give two levels, with keys ending in _1 and _2,
    /// that pair count 10 with reward 1 and count 50 with reward 5. Rewards needs at least as many
    /// entries as Counts, or the index throws.
    /// </summary>
    static AchievementData Define(Row row)
    {
        var achievement = new AchievementData(row.Id, row.Type, availableInGame: true) { baseId = row.Id };
        foreach (var (index, count) in row.Counts.Index())
        {
            var key = $"achievements/{row.Id}_{index + 1}";
            achievement.levels.Add(new AchievementLevel($"{key}#name", $"{key}#description", row.Rewards[index], count));
        }

        achievement.CalculateMaxLevel();
        return achievement;
    }

    sealed class Row
    {
        public string Id { get; init; } = "";

        public AchievementType Type { get; init; }

        public int[] Counts { get; init; } = [];

        public int[] Rewards { get; init; } = [];
    }
}
