/*
 * Imitates a social network's login, profile and friends queries with the demo accounts.
 * Initialise restores the kept login and must succeed before LogIn will open its sheet. Query
 * posts its reply, which Look builds from the path as an object and Success turns into JSON. The
 * current account is shared by all of these, and the faults set decides which steps fail.
 */
using System.Text.Json;

namespace Quorvel.StandIns;

/// <summary>A social network of three demo accounts, who are all each other's friends. The login is kept on disk.</summary>
public sealed class LocalSocial(IReadOnlySet<Fault> faults) : ISocialService
{
    private const string FriendsPath =
        OUR_FACEBOOK_MANAGER.FACEBOOK_API_ME_NODE_ID + OUR_FACEBOOK_MANAGER.FACEBOOK_API_FRIENDS_USING_APP;

    private const string NextPage = "&after=";

    private readonly StateFile<KeptLogin> keptLogin = new(ServiceFiles.SocialLogin);
    private readonly EventLog activity = new(ServiceFiles.SocialActivity, maxBytes: 1 << 16);
    private DemoAccount? account;
    private Action<bool>? gameShown;

    public bool IsInitialised { get; private set; }

    public string? LoggedInUserId => account?.Id;

    public string GraphAddress => PictureHandler.GraphAddress;

    public void Initialise(Action initComplete, Action<bool> gameShown)
    {
        this.gameShown = gameShown;
        IsInitialised = !faults.Contains(Fault.SocialInitFails);
        // An absent or unknown kept id finds no account, which leaves the player logged out. The
        // callback runs even after a failed start, so the caller has to look at IsInitialised.
        account = IsInitialised ? DemoAccount.Find(keptLogin.Read().AccountId) : null;
        initComplete();
    }

    public void RecordActivation() => activity.Append("activated", new { Account = LoggedInUserId });

    public void LogIn(IReadOnlyList<string> readPermissions, Action<SocialResult?> answer)
    {
        if (!IsInitialised)
        {
            World.Post(() => answer(new SocialResult(Error: "The service has not started.")));
            return;
        }

        // The game is told that it is hidden before the sheet opens, and that it is shown again
        // before the answer reaches it.
        gameShown?.Invoke(false);
        LoginSheet.Open(chosen => World.Post(() =>
        {
            gameShown?.Invoke(true);
            answer(FinishLogin(chosen));
        }));
    }

    public void LogOut()
    {
        account = null;
        keptLogin.Delete();
    }

    public void Query(string graphPath, Action<SocialResult?> answer)
    {
        // Under this fault the callback is never called. Otherwise a null from Look becomes an
        // error result.
        if (!faults.Contains(Fault.SocialSilent))
        {
            World.Post(() => answer(Look(graphPath) is { } reply ? Success(reply) : new(Error: $"Cannot answer {graphPath}")));
        }
    }

    public void ShareLink(string link, string title, string description, string pictureUrl) =>
        activity.Append("shared", new { Account = LoggedInUserId, link, title, description, pictureUrl });

    private static SocialResult Success(object reply) => new(JsonSerializer.Serialize(reply));

    private static object PictureOf(DemoAccount member, bool large) =>
        new { data = new { url = PictureHandler.AddressOf(member, large) } };

    /// <summary>
    /// A cancel is reported as such even when logins are set to fail. The account is changed and
    /// saved only on success, so a refused login leaves the earlier one in place.
    /// </summary>
    private SocialResult FinishLogin(DemoAccount? chosen)
    {
        if (chosen is null)
        {
            return new SocialResult("{}", Cancelled: true);
        }
        if (faults.Contains(Fault.SocialLoginFails))
        {
            return new SocialResult(Error: "The login was refused.");
        }
        account = chosen;
        keptLogin.Change(state => state.AccountId = chosen.Id);
        return Success(new { user_id = chosen.Id });
    }

    private object? Look(string path)
    {
        if (path == OUR_FACEBOOK_MANAGER.FACEBOOK_API_MY_NAME)
        {
            return account is null || faults.Contains(Fault.SocialNameFails)
                ? null
                : new { id = account.Id, first_name = account.FirstName, last_name = account.LastName };
        }
        if (path.StartsWith(FriendsPath, StringComparison.Ordinal))
        {
            // The text after the last page marker is the page number. A path without the marker
            // stays whole, fails to parse and so means page 0.
            return account is null ? null : FriendsPage(int.TryParse(path.Split(NextPage)[^1], out var page) ? page : 0);
        }
        // Other paths are read as an account id with an optional query, which is cut off before
        // the search.
        return DemoAccount.Find(path.Split('?')[0]) is { } member && !faults.Contains(Fault.SocialPictureFails)
            ? new { id = member.Id, picture = PictureOf(member, large: true) }
            : null;
    }

    /// <summary>One friend to a page, so that paging is needed.</summary>
    private object FriendsPage(int page)
    {
        // With three accounts, a player has two friends. Page 0 finds both, returns the first and
        // links to page 1; page 1 finds one left, so its next link is null and the paging stops.
        var friends = DemoAccount.All.Where(member => member != account).Skip(page).ToList();
        return new
        {
            data = friends.Take(1)
                .Select(friend => new { id = friend.Id, name = friend.Name, picture = PictureOf(friend, false) }),
            paging = new { next = friends.Count > 1 ? $"{GraphAddress}{FriendsPath[1..]}{NextPage}{page + 1}" : null },
        };
    }

    private sealed class KeptLogin
    {
        public string? AccountId { get; set; }
    }
}
