using Quorvel.StandIns;

namespace Quorvel.Playtest;

/// <summary>Script commands that steer the stand-ins for the outside services.</summary>
internal static class ServiceCommands
{
    private static LocalServices Local => LocalServices.Current ?? throw new PlaytestFailure("no stand-ins are installed");

    /// <summary>Switches on exactly the faults named: "faults store-declines advert-fails", or "faults none".</summary>
    [Command("faults NAME... | none")]
    private static void Faults(Player player, string rest)
    {
        var names = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries).Except(["none"]);
        var faults = names.Select(name => LocalServices.ParseFault(name)
            ?? throw new PlaytestFailure($"no fault \"{name}\"; there are {string.Join(", ", Enum.GetNames<Fault>())}")).ToList();
        Local.Faults.Clear();
        Local.Faults.UnionWith(faults);
    }

    [Command("support-reply TEXT")]
    private static void SupportReply(Player player, string rest) => Local.Support.Reply(rest);
}
