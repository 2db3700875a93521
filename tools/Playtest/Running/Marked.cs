using System.Reflection;

namespace Quorvel.Playtest;

/// <summary>Finds the verbs, commands, tours and bench scenes of this tool by their attributes.</summary>
internal static class Marked
{
    public static List<(TMark Mark, TCall Call)> Methods<TMark, TCall>() where TMark : Attribute where TCall : Delegate =>
    [
        .. from type in typeof(Marked).Assembly.GetTypes()
           orderby type.Name
           from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
           from mark in method.GetCustomAttributes<TMark>()
           select (mark, method.CreateDelegate<TCall>()),
    ];
}
