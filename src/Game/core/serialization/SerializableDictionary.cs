namespace FreshCoat.Game;

/// <summary>A dictionary that a data asset stores as two parallel lists. At run time the dictionary is the authority.</summary>
public class SerializableDictionary<TKey, TValue> : Dictionary<TKey, TValue>, IStoredData
    where TKey : notnull
{
    public SerializableDictionary() { }

    public SerializableDictionary(int capacity) : base(capacity) { }

    public List<TKey> keyList => field ??= new(Count);

    public List<TValue> valueList => field ??= new(Count);

    // Lists of unequal length are half-edited data, which neither direction may overwrite.
    bool listsMatch => keyList.Count == valueList.Count;

    public void BeforeStore()
    {
        if (!listsMatch)
            return;

        keyList.Clear();
        keyList.AddRange(Keys);
        valueList.Clear();
        valueList.AddRange(Values);
    }

    public void AfterLoad()
    {
        if (!listsMatch)
            return;

        Clear();
        foreach (var (key, value) in keyList.Zip(valueList))
            Add(key, value);
    }

    public void CopyFrom(IEnumerable<KeyValuePair<TKey, TValue>> dictionary)
    {
        Clear();
        foreach (var (key, value) in dictionary)
            Add(key, value);
    }
}

/// <summary>Lets a list be the value of a stored dictionary.</summary>
public class ListWrapper<T>
{
    public List<T> list { get; init; } = [];
}

public sealed class StringListWrapper : ListWrapper<string>;

public sealed class DictionaryOfIntAndString : SerializableDictionary<int, string>;

public sealed class DictionaryOfStringAndInt : SerializableDictionary<string, int>;

public sealed class DictionaryOfStringAndString : SerializableDictionary<string, string>;

public sealed class DictionaryOfStringAndListOfStrings : SerializableDictionary<string, StringListWrapper>;

public sealed class DictionaryOfObscuredStringAndAchievementData : SerializableDictionary<string, AchievementData>;

public sealed class DictionaryOfStringAndWallCoveringData : SerializableDictionary<string, WallCoveringData>;

public sealed class DictionaryOfStringAndFurnitureData : SerializableDictionary<string, FurnitureData>;

public sealed class DictionaryOfIntAndCharacterData : SerializableDictionary<int, CharacterData>;
