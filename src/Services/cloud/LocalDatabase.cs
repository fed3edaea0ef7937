using System.Security.Cryptography;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace FreshCoat.Services;

/// <summary>
/// The cloud's JSON tree. Each user's records are a file of their own, "profiles/{uid}", and only the signed-in user may reach
/// theirs. Members keep the order they were written in.
/// </summary>
sealed partial class LocalDatabase(LocalCloud cloud) : ICloudDatabase
{
    const string SERVICE = "database";
    const string USERS_NODE = "profiles";
    const string CONNECTED_PATH = ".info/connected";
    const string PUSH_KEY_CHARACTERS = "0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz";
    const int PUSH_KEY_TIME_DIGITS = 8;
    const int PUSH_KEY_RANDOM_DIGITS = 12;
    const int TRANSACTION_ATTEMPTS = 25;

    public IDatabaseReference rootReference => new Reference(this, []);

    // Time first, so that keys sort in the order they were made.
    static string NewPushKey()
    {
        var time = Time.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        var digits = new char[PUSH_KEY_TIME_DIGITS];
        for (var i = digits.Length - 1; i >= 0; i--, time /= PUSH_KEY_CHARACTERS.Length)
            digits[i] = PUSH_KEY_CHARACTERS[(int)(time % PUSH_KEY_CHARACTERS.Length)];
        return new string(digits) + RandomNumberGenerator.GetString(PUSH_KEY_CHARACTERS, PUSH_KEY_RANDOM_DIGITS);
    }

    /// <summary>The file of the user whose records the path lies in, and the names below it; refused for anyone else's.</summary>
    (string file, string[] below) Locate(string[] names)
    {
        var userId = cloud.accounts.currentUser?.userId;
        if (names is not [USERS_NODE, var owner, .. var below] || owner != userId)
            throw new DatabaseException(DatabaseError.PermissionDenied, $"Only the signed-in user's own records may be reached, not \"{string.Join('/', names)}\".");

        return (cloud.folder.PathOf("database", USERS_NODE, owner + ".json"), below);
    }

    Task<T> Call<T>(string operation, string[] names, Func<T> work) =>
        cloud.Call(new CloudCall(SERVICE, operation, string.Join('/', names)), message => new DatabaseException(DatabaseError.Unreachable, message), work);

    DataSnapshot Read(string[] names)
    {
        var (file, below) = Locate(names);
        return Snapshot(names, cloud.folder.Locked(() => NodeAt(CloudFolder.ReadJson(file), below)));
    }

    /// <summary>Puts the value at the path, or takes the path away for null.</summary>
    void Write(string[] names, JToken? value)
    {
        var (file, below) = Locate(names);
        cloud.folder.Locked(() => Store(file, CloudFolder.ReadJson(file), below, value));
    }

    /// <summary>
    /// Reads, lets the update work outside the lock, and stores its result only when the place is still as the update saw it;
    /// otherwise it goes round again on the new value.
    /// </summary>
    DataSnapshot Transact(string[] names, Func<string, string> update)
    {
        var (file, below) = Locate(names);
        for (var attempt = 0; attempt < TRANSACTION_ATTEMPTS; attempt++)
        {
            var seen = cloud.folder.Locked(() => NodeAt(CloudFolder.ReadJson(file), below));
            var wanted = Parse(update(Snapshot(names, seen).rawJsonValue));
            var (isStored, stored) = cloud.folder.Locked(() =>
            {
                var root = CloudFolder.ReadJson(file);
                return JToken.DeepEquals(NodeAt(root, below), seen) ? (true, NodeAt(Store(file, root, below, wanted), below)) : (false, null);
            });
            if (isStored)
                return Snapshot(names, stored);
        }
        throw new DatabaseException(DatabaseError.MaxRetries, $"\"{string.Join('/', names)}\" changed under every one of {TRANSACTION_ATTEMPTS} attempts.");
    }

    static JToken? NodeAt(JToken? root, string[] below)
    {
        foreach (var name in below)
            root = (root as JObject)?[name];
        return root;
    }

    static DataSnapshot Snapshot(string[] names, JToken? node) =>
        new(names.LastOrDefault(), node is null or { Type: JTokenType.Null } ? "" : node.ToString(Formatting.None));

    /// <summary>Writes the tree with the value in place, and gives it. Emptied objects go with it, as a tree keeps none.</summary>
    static JToken? Store(string file, JToken? root, string[] below, JToken? value)
    {
        if (value is { Type: JTokenType.Null })
            value = null;

        var stored = below.Length == 0 ? value : Replace(root as JObject ?? [], below, value);
        if (stored is null or JObject { Count: 0 })
            FileUtils.Delete(file);
        else
            CloudFolder.WriteJson(file, stored);
        return stored;
    }

    static JObject Replace(JObject root, string[] below, JToken? value)
    {
        var parent = root;
        foreach (var name in below[..^1])
        {
            if (parent[name] is not JObject child)
                parent[name] = child = [];
            parent = child;
        }

        if (value is null)
            parent.Remove(below[^1]);
        else
            parent[below[^1]] = value;
        Prune(root);
        return root;
    }

    static void Prune(JObject node)
    {
        foreach (var property in node.Properties().ToList())
        {
            if (property.Value is JObject child)
                Prune(child);
            if (property.Value is JObject { Count: 0 } or { Type: JTokenType.Null })
                property.Remove();
        }
    }

    static JToken Parse(string json)
    {
        try
        {
            using var reader = new JsonTextReader(new StringReader(json)) { DateParseHandling = DateParseHandling.None };
            var value = JToken.ReadFrom(reader);
            return reader.Read() ? throw new JsonReaderException("More follows the value.") : value;
        }
        catch (JsonReaderException failure)
        {
            throw new DatabaseException(DatabaseError.InvalidData, $"Not JSON: {failure.Message}");
        }
    }

    sealed class Reference(LocalDatabase database, string[] names) : IDatabaseReference
    {
        public string? key => names.LastOrDefault();

        public string path => string.Join('/', names);

        public IDatabaseReference Child(string pathString)
        {
            var added = pathString.Split('/', StringSplitOptions.RemoveEmptyEntries);
            if (added.Length == 0 || !added.All(FileUtils.IsPlainName))
                throw new ArgumentException($"\"{pathString}\" is not a path of plain names.", nameof(pathString));
            return new Reference(database, [.. names, .. added]);
        }

        public IDatabaseReference Push() => new Reference(database, [.. names, NewPushKey()]);

        public Task<DataSnapshot> GetValue() => database.Call("get", names, () => database.Read(names));

        public Task SetRawJsonValue(string jsonValue) => database.Call("set", names, () =>
        {
            database.Write(names, Parse(jsonValue));
            return true;
        });

        public Task SetValue(object? value) => database.Call("set", names, () =>
        {
            database.Write(names, value is null ? null : JToken.FromObject(value));
            return true;
        });

        public Task RemoveValue() => database.Call("remove", names, () =>
        {
            database.Write(names, null);
            return true;
        });

        public Task<DataSnapshot> RunTransaction(Func<string, string> update) =>
            database.Call("transaction", names, () => database.Transact(names, update));

        /// <summary>Only the connection indicator reports: once when a listener comes, and when the cloud folder comes or goes.</summary>
        public event EventHandler<ValueChangedEventArgs>? valueChanged
        {
            add
            {
                if (path == CONNECTED_PATH && value is not null)
                    database.WatchConnection(this, value);
            }
            remove
            {
                if (path == CONNECTED_PATH && value is not null)
                    database.UnwatchConnection(value);
            }
        }
    }
}
