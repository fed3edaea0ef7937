/*
 * Signs users in by matching a granted token to an account in accounts.json. Grant stores a proof
 * under the token's digest; a sign-in or link then redeems it, and Change wraps the whole step in
 * one locked read, change and write of that file. The user signed in is held in current, and their
 * uid in userFile lets RestoreUser bring them back on a later run. Sign-in, linking and lookup run
 * on workers through Call and fail with AuthException, while stateChanged is posted to MainThread.
 */
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace FreshCoat.Services;

/// <summary>
/// The cloud's accounts. Each is owned by the outside accounts linked to it, which prove themselves with codes and tokens that
/// the local game services and social login leave in the cloud folder. Only a digest of each is kept there.
/// </summary>
sealed class LocalAuth(LocalCloud cloud, string userFile) : ICloudAuth
{
    const string SERVICE = "auth";
    const int USER_ID_LENGTH = 28;

    // One object for each account, so that the game can tell a switch of account from a refresh.
    readonly Dictionary<string, LocalCloudUser> users = [];
    /// <summary>
    /// Volatile because workers set it while other threads read it without a lock. Null means
    /// nobody is signed in.
    /// </summary>
    volatile LocalCloudUser? current;

    public ICloudUser? currentUser => current;

    public event EventHandler? stateChanged;

    string accountsFile => cloud.folder.PathOf("auth", "accounts.json");

    /// <summary>Takes up the user that this installation was signed in as, if their account is still there.</summary>
    public void RestoreUser()
    {
        // A user file that cannot be read or parsed counts as nobody signed in, so it does not
        // stop the cloud from starting.
        var userId = (string?)FileOrNull(userFile)?["uid"];
        var account = userId is null ? null : cloud.folder.Locked(() => ReadAccounts().Find(account => account.uid == userId));
        // No stateChanged is raised here. LocalCloud restores the user before it first sets
        // isAvailable, so whoever then gets defaultAuth already finds them in currentUser.
        current = account is null ? null : UserFor(account);
    }

    public Task<ICloudUser> SignIn(AuthCredential credential) =>
        Call("signIn", () => OpenAccount(credential));

    public Task<SignInResult> SignInWithUserData(AuthCredential credential) =>
        Call("signInWithUserData", () =>
        {
            var user = OpenAccount(credential);
            return new SignInResult(user, new Dictionary<string, string> { ["providerId"] = credential.providerId });
        });

    // Linking and unlinking are for the user signed in when the call is made: deleting the account signs out right after them.
    public Task<ICloudUser> Link(AuthCredential credential)
    {
        var signedIn = current;
        return Call("link", () =>
        {
            var userId = signedIn?.userId ?? throw new AuthException(AuthError.NoSignedInUser, "Nobody is signed in to link an account to.");
            return Change((file, accounts) =>
            {
                // Redeemed before the checks below, so a one-time code is spent even when the link
                // is refused.
                var outside = Redeem(file, credential);
                var account = accounts.Find(account => account.uid == userId)
                    ?? throw new AuthException(AuthError.UserNotFound, "The signed-in account is gone.");
                if (accounts.Find(other => other.Owns(outside)) is { } owner)
                {
                    // Comparing references is enough, as both accounts come from the one list read
                    // for this change.
                    throw owner == account
                        ? new AuthException(AuthError.ProviderAlreadyLinked, "The account is linked already.")
                        : new AuthException(AuthError.CredentialAlreadyInUse, "The account is already linked to another user.");
                }
                // An account holds at most one link for each provider id, so a second account of
                // the same provider is refused, not swapped in.
                if (account.providers.Any(provider => provider.id == outside.id))
                    throw new AuthException(AuthError.ProviderAlreadyLinked, $"The user is linked to another {outside.id} account.");

                account.providers.Add(outside);
                // Only fills a gap: an address the account already has stays when more providers
                // are linked.
                account.email ??= outside.email;
                return account;
            });
        });
    }

    public Task<ICloudUser> Unlink(string providerId)
    {
        var signedIn = current;
        return Call("unlink", () =>
        {
            var userId = signedIn?.userId ?? throw new AuthException(AuthError.NoSignedInUser, "Nobody is signed in.");
            return Change((_, accounts) =>
            {
                var account = accounts.Find(account => account.uid == userId)
                    ?? throw new AuthException(AuthError.UserNotFound, "The signed-in account is gone.");
                // RemoveAll gives the number of links removed; zero means there was nothing to
                // unlink, which is an error here.
                if (account.providers.RemoveAll(provider => provider.id == providerId) == 0)
                    throw new AuthException(AuthError.NoSuchProvider, $"The user is not linked to {providerId}.");
                return account;
            });
        });
    }

    public void SignOut()
    {
        if (current is null)
            return;

        current = null;
        // If the file stayed, RestoreUser would sign the same user in again on the next run.
        FileUtils.Attempt(() => FileUtils.Delete(userFile), failureMessage: null);
        AnnounceChange();
    }

    public Task<IReadOnlyList<string>> ProvidersForEmail(string email) => Call<IReadOnlyList<string>>("providersForEmail", () =>
    {
        var accounts = cloud.folder.Locked(ReadAccounts);
        // Addresses are compared exactly, case included. Several accounts may share one, so
        // Distinct keeps each provider id once; an unknown address gives an empty list.
        return [.. accounts.Where(account => account.email == email).SelectMany(account => account.providers.Select(provider => provider.id)).Distinct()];
    });

    /// <summary>Leaves proof of an outside account for a sign-in to redeem until it is old. A one-time code is forgotten once used.</summary>
    internal void Grant(string token, string providerId, string accountName, TimeSpan lifetime, bool once) => cloud.folder.Locked(() =>
    {
        var file = ReadFile();
        var grants = (JObject)(file["grants"] ??= new JObject());
        // Clearing old proofs at each grant keeps tokens that nobody redeemed from piling up in
        // the file.
        RemoveExpired(grants);
        var expires = Time.Clock.GetUtcNow().Add(lifetime).ToUnixTimeMilliseconds();
        // Granting the same token again replaces its proof and so renews its lifetime.
        grants[Digest(token)] = JObject.FromObject(new Proof(providerId, accountName, expires, once));
        WriteFile(file);
    });

    internal void Revoke(string token) => cloud.folder.Locked(() =>
    {
        var file = ReadFile();
        // An unknown or already spent token leaves the file unwritten.
        if (file["grants"] is JObject grants && grants.Remove(Digest(token)))
            WriteFile(file);
    });

    /// <summary>
    /// A plain name such as "mia" becomes "mia@localhost"; a name that holds an @ is kept as it is.
    /// </summary>
    internal static string EmailOf(string accountName) => accountName.Contains('@') ? accountName : accountName + "@localhost";

    ICloudUser OpenAccount(AuthCredential credential)
    {
        var account = Change((file, accounts) =>
        {
            var outside = Redeem(file, credential);
            // Looked up before the e-mail check, so a known outside account still gets in although
            // its own account has that address.
            if (accounts.Find(account => account.Owns(outside)) is { } owner)
                return owner;

            // The social network vouches for its addresses: a new one that an account already uses must first be linked there.
            if (outside.id == AuthProviders.FACEBOOK && accounts.Any(account => account.email == outside.email))
                throw new AuthException(AuthError.AccountExistsWithDifferentCredentials, "An account already exists with the same e-mail address.");

            var created = new Account(RandomNumberGenerator.GetString(RandomUtils.CHARACTERS, USER_ID_LENGTH), outside.account, outside.email, [outside]);
            accounts.Add(created);
            return created;
        });

        var user = (LocalCloudUser)account;
        // UserFor keeps one object for each uid, so a reference tells whether the user changed.
        // Signing in again to the same account writes no user file and raises no event.
        if (user != current)
        {
            // Written before current is set: if this throws, the call fails and the previous user
            // stays signed in.
            FileUtils.ReplaceAtomically(userFile, new JObject { ["uid"] = user.userId }.ToString(Formatting.None));
            current = user;
            AnnounceChange();
        }
        return user;
    }

    // The change and the users' provider lists are settled before the call completes, so the caller reads them current.
    ICloudUser Change(Func<JObject, List<Account>, Account> change)
    {
        // One lock spans the read, the change and the write, so no other holder of it can store
        // accounts in between and have them overwritten.
        var account = cloud.folder.Locked(() =>
        {
            var file = ReadFile();
            var accounts = AccountsIn(file);
            try
            {
                return change(file, accounts);
            }
            finally
            {
                // Redeeming a one-time code uses it up, even when the call then fails.
                file["accounts"] = JArray.FromObject(accounts);
                // This also runs when the change throws, so a change must make its checks before
                // it touches the accounts: whatever is in the list gets stored.
                WriteFile(file);
            }
        });
        return UserFor(account);
    }

    static Provider Redeem(JObject file, AuthCredential credential)
    {
        var grants = file["grants"] as JObject;
        var key = Digest(credential.token);
        var grant = grants?[key]?.ToObject<Proof>();
        // An unknown token, another provider's token and an expired one all give the same error.
        if (grant is null || grant.provider != credential.providerId || grant.IsExpired())
            throw new AuthException(AuthError.InvalidCredential, $"The {credential.providerId} credential is not valid.");

        // Removed only from the tree in memory; Change writes it out. A proof that is not one-time
        // stays redeemable until it expires or is revoked.
        if (grant.once)
            grants!.Remove(key);
        return new Provider(grant.provider, grant.account, EmailOf(grant.account));
    }

    LocalCloudUser UserFor(Account account)
    {
        lock (users)
        {
            if (!users.TryGetValue(account.uid, out var user))
                users[account.uid] = user = new LocalCloudUser(account.uid);
            // An existing object is updated too, so code that already holds this user sees the new
            // provider list.
            user.Update(account);
            return user;
        }
    }

    /// <summary>
    /// The handlers are looked up when the posted action runs, so one added in the meantime is
    /// called as well.
    /// </summary>
    void AnnounceChange() => MainThread.Post(() => stateChanged?.Invoke(this, EventArgs.Empty));

    Task<T> Call<T>(string operation, Func<T> work) =>
        cloud.Call(new CloudCall(SERVICE, operation, ""), message => new AuthException(AuthError.Failure, message), work);

    JObject ReadFile() => CloudFolder.ReadJson(accountsFile) as JObject ?? new JObject();

    void WriteFile(JObject file) => CloudFolder.WriteJson(accountsFile, file);

    List<Account> ReadAccounts() => AccountsIn(ReadFile());

    /// <summary>
    /// Gives objects apart from the JSON tree: changes to them are lost unless the list is put back
    /// into the file, as Change does.
    /// </summary>
    static List<Account> AccountsIn(JObject file) => file["accounts"]?.ToObject<List<Account>>() ?? [];

    static void RemoveExpired(JObject grants)
    {
        // ToList copies the entries first, because removing from the object while walking it would
        // break the loop.
        foreach (var (key, value) in grants.Properties().Select(property => (property.Name, property.Value)).ToList())
        {
            if (value.ToObject<Proof>() is not { } grant || grant.IsExpired())
                grants.Remove(key);
        }
    }

    static JObject? FileOrNull(string path)
    {
        try
        {
            return CloudFolder.ReadJson(path) as JObject;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// Grant, Redeem and Revoke must all derive the key this way, or a stored proof is not found
    /// again.
    /// </summary>
    static string Digest(string token) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    sealed record Proof(string provider, string account, long expires, bool once)
    {
        /// <summary>
        /// The last millisecond still counts: with expires at 1000, the proof is good at 1000 and
        /// expired at 1001.
        /// </summary>
        public bool IsExpired() => expires < Time.Clock.GetUtcNow().ToUnixTimeMilliseconds();
    }

    sealed record Provider(string id, string account, string email);

    sealed class Account(string uid, string name, string? email, List<Provider> providers)
    {
        public string uid { get; } = uid;

        public string name { get; } = name;

        public string? email { get; set; } = email;

        public List<Provider> providers { get; } = providers;

        /// <summary>
        /// Both provider and account name must match, since two providers may use the same name;
        /// the e-mail plays no part.
        /// </summary>
        public bool Owns(Provider outside) => providers.Any(provider => provider.id == outside.id && provider.account == outside.account);
    }

    /// <summary>An account as the game sees it. Its provider list follows the account whenever this installation hears of it.</summary>
    sealed class LocalCloudUser(string userId) : ICloudUser
    {
        /// <summary>
        /// The whole list is replaced at once, so a reader on another thread gets either the old or
        /// the new one, never a mixture.
        /// </summary>
        volatile IReadOnlyList<string> providers = [];

        public string userId { get; } = userId;

        public string displayName { get; private set; } = "";

        public IReadOnlyList<string> providerIds => providers;

        public void Update(Account account)
        {
            displayName = account.name;
            providers = [.. account.providers.Select(provider => provider.id)];
        }
    }
}
