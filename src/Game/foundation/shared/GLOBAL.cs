/*
 * Reports failed expectations and writes debug messages. The assertion forms all end in the
 * one-string ASSERT_MESSAGE, which logs in every build and, in a development build with cheats
 * enabled, also hands the message and a call trace to CHEAT_MANAGER. The _ELSE_ASSERT forms return
 * the verdict as well, so a caller can report a problem and choose a fallback in one expression.
 * The DEBUG_ methods go through log, which drops the message outside development builds.
 */
using System.Diagnostics.CodeAnalysis;

namespace Quorvel.Game;

/// <summary>Shared constants, assertions and the debug log. An assertion never stops the game: the caller carries on.</summary>
public static partial class GLOBAL
{
    public const string UNEXPECTED_FALSE_EXPRESSION = "Unexpected false expression?";
    public const string UNEXPECTED_TRUE_EXPRESSION = "Unexpected true expression?";
    public const string UNEXPECTED_INVALID_POINTER = "Unexpected invalid pointer?";
    public const string UNEXPECTED_VALID_POINTER = "Unexpected valid pointer?";

    private const string ASSERT_TRIGGERED = "Assert triggered";
    /// <summary>
    /// Built with nameof so that renaming the class keeps get_stack_trace able to find its frames.
    /// </summary>
    private const string OWN_FRAME_MARKER = nameof(GLOBAL) + ".";

    public static bool IS_DEVELOPMENT_BUILD() => Device.IsDevelopmentBuild;

    /// <summary>
    /// A count of zero gives -1, which is not INVALID_INDEX.
    /// </summary>
    public static int FINAL_INDEX(int count) => count - 1;

    /// <summary>
    /// On a tie the first argument is returned.
    /// </summary>
    public static T max<T>(T first, T second) where T : IComparable<T> => first.CompareTo(second) < 0 ? second : first;

    /// <summary>
    /// Callers put work inside the condition, as GENERIC_DICTIONARY.get_object does with its
    /// lookup, so this call must stay compiled into every build.
    /// </summary>
    public static void ASSERT(bool condition, string message = ASSERT_TRIGGERED) => ASSERT_MESSAGE(condition, message);

    public static void ASSERT_MESSAGE(string message)
    {
        // Tests and tools listen for these in every kind of build; a player never sees one.
        Log.Assertion(message);
        if (IS_DEVELOPMENT_BUILD() && CHEAT_MANAGER.cheats_enabled)
        {
            CHEAT_MANAGER.get().set_assert_log(message + get_stack_trace());
        }
    }

    public static void ASSERT_MESSAGE(bool condition, string message)
    {
        if (!condition)
        {
            ASSERT_MESSAGE(message);
        }
    }

    public static void ASSERT_MESSAGE(string format, params object?[] args) => ASSERT_MESSAGE(formatted(format, args));

    /// <summary>
    /// The text is formatted before the condition is looked at, so a passing check still pays for
    /// it.
    /// </summary>
    public static void ASSERT_MESSAGE(bool condition, string format, params object?[] args) =>
        ASSERT_MESSAGE(condition, formatted(format, args));

    public static bool EXPRESSION_IS_VALID_ELSE_ASSERT(bool condition, string message = UNEXPECTED_FALSE_EXPRESSION)
    {
        ASSERT_MESSAGE(condition, message);
        return condition;
    }

    /// <summary>
    /// Returns true when the condition is false, which is the expected case; a true condition is
    /// reported and gives false.
    /// </summary>
    public static bool EXPRESSION_IS_NOT_VALID_ELSE_ASSERT(bool condition, string message = UNEXPECTED_TRUE_EXPRESSION) =>
        EXPRESSION_IS_VALID_ELSE_ASSERT(!condition, message);

    /// <summary>A destroyed scene object counts as absent here, although the reference to it remains.</summary>
    public static bool PTR_IS_VALID([NotNullWhen(true)] object? reference) =>
        reference is not (null or Element { IsDestroyed: true });

    public static bool PTR_IS_NOT_VALID([NotNullWhen(false)] object? reference) => !PTR_IS_VALID(reference);

    public static bool PTR_IS_VALID_ELSE_ASSERT(
        [NotNullWhen(true)] object? reference, string message = UNEXPECTED_INVALID_POINTER) =>
        EXPRESSION_IS_VALID_ELSE_ASSERT(PTR_IS_VALID(reference), message);

    /// <summary>
    /// A destroyed Element passes here, because it counts as absent.
    /// </summary>
    public static bool PTR_IS_NOT_VALID_ELSE_ASSERT(object? reference, string message = UNEXPECTED_VALID_POINTER) =>
        EXPRESSION_IS_VALID_ELSE_ASSERT(PTR_IS_NOT_VALID(reference), message);

    public static void ASSERT_PTR_IS_VALID(object? reference, string message = UNEXPECTED_INVALID_POINTER) =>
        ASSERT_MESSAGE(PTR_IS_VALID(reference), message);

    /// <summary>Marks where an owner lets go of a reference; the garbage collector does the rest.</summary>
    public static void CLEAR_PTR(object? reference)
    {
    }

    /// <summary>The call trace from the frame that called into this class.</summary>
    public static string get_stack_trace()
    {
        string trace = Log.CallStack;
        // With no own frame LastIndexOf gives -1, which IndexOf would reject as a start, so the
        // search begins at 0.
        int last_own_frame = Math.Max(0, trace.LastIndexOf(OWN_FRAME_MARKER, StringComparison.Ordinal));
        // Cuts after the line of the last own frame: lines GLOBAL.a, GLOBAL.b, Caller.c leave
        // Caller.c. If no line break follows, -1 + 1 = 0 keeps the whole trace.
        return trace[(trace.IndexOf(NEW_LINE_CHARACTER, last_own_frame) + 1)..];
    }

    public static void DEBUG_PRINT(string message) => log(Log.Information, message);

    /// <summary>The log is plain text, so the colour is ignored.</summary>
    public static void DEBUG_PRINT(string message, Color colour) => DEBUG_PRINT(message);

    public static void DEBUG_PRINT(string format, params object?[] args) => DEBUG_PRINT(formatted(format, args));

    public static void DEBUG_WARN(string message) => log(Log.Warning, message);

    public static void DEBUG_WARN(string format, params object?[] args) => DEBUG_WARN(formatted(format, args));

    public static void DEBUG_ERROR(string message) => log(Log.Error, message);

    public static void DEBUG_ERROR(string format, params object?[] args) => DEBUG_ERROR(formatted(format, args));

    /// <summary>
    /// The write argument picks the severity. The message is already built by now, so costly text
    /// is paid for even where it is dropped.
    /// </summary>
    private static void log(Action<string> write, string message)
    {
        if (IS_DEVELOPMENT_BUILD())
        {
            write(message);
        }
    }

    private static string formatted(string format, object?[] args) => UTILITIES.get().string_with_format(format, args);
}
