using System.Text.Json;

namespace Quorvel.Game;

/// <summary>Reads and writes records in the data folder, and owns the per-install one.</summary>
public class SAVE_MANAGER
{
    public const string APP_DATA_FILE_NAME = "app_data";

    protected APP_DATA app_data = null!;

    private bool inited;

    /// <summary>What the last load found of each file, by name.</summary>
    public static Dictionary<string, LOAD_RESULT> load_results => State.load_results;

    /// <summary>False when the file could not be written; that has been logged, and the old file is still whole.</summary>
    public static bool save_body(string file_name, object data_to_save) =>
        Files.WriteRecord(file_name, RECORD_SERIALISER.write(data_to_save));

    /// <summary>What became of a file at the last load of it.</summary>
    public enum LOAD_RESULT
    {
        MISSING,
        READ,

        /// <summary>The file was damaged and set aside; the copy kept before the last save was read in its place.</summary>
        RECOVERED,

        /// <summary>The file was damaged and set aside, and there was no good copy: the record starts afresh.</summary>
        LOST,

        /// <summary>The file could not be read at all; the game is stopping and leaves it alone.</summary>
        UNREADABLE,

        /// <summary>The per-user file was damaged past recovery on this device; the game server's copy is awaited.</summary>
        AWAITING_SERVER,

        /// <summary>
        /// The per-user file was damaged past recovery on this device, and the game server's copy has replaced it.
        /// </summary>
        FROM_SERVER,

        /// <summary>
        /// The per-user file was damaged past recovery on this device, and the game server has no player of the id that it
        /// names: the file is set aside, and the record starts afresh.
        /// </summary>
        NOT_ON_SERVER,
    }

    /// <summary>The record, or null when the file is missing, damaged past recovery or unreadable.</summary>
    public static T? load_body<T>(string file_name) where T : class => load_body<T>(file_name, out _);

    /// <summary>
    /// The record, or null. A file that cannot be decoded is set aside, not lost, and the previous generation is read instead;
    /// a file that cannot be read at all stops the game (<see cref="Files.ReadOrStop"/>) and is left as it is.
    /// </summary>
    /// <param name="keep_when_lost">Leave a damaged file in place when there is no good copy, for the caller to deal
    /// with.</param>
    public static T? load_body<T>(string file_name, out LOAD_RESULT result, bool keep_when_lost = false) where T : class
    {
        if (!Files.Occupied(file_name))
        {
            return load_previous_of_missing<T>(file_name, out result);
        }

        GLOBAL.DEBUG_PRINT($"SAVE_MANAGER:load_body : {file_name}");
        if (decode<T>(file_name, out string? failure) is { } record)
        {
            result = LOAD_RESULT.READ;
            return record;
        }

        if (failure == null)
        {
            result = LOAD_RESULT.UNREADABLE;
            return null;
        }

        GLOBAL.DEBUG_ERROR($"Exception when loading data: {failure}");
        Log.Warning($"{file_name} is damaged: {failure}");
        string previous = Files.PreviousOf(file_name);
        if (!read_previous(file_name, out T? older, out string? older_failure))
        {
            result = LOAD_RESULT.UNREADABLE;
            return null;
        }

        result = older != null ? LOAD_RESULT.RECOVERED : LOAD_RESULT.LOST;
        if (result == LOAD_RESULT.LOST)
        {
            Log.Warning($"{previous} cannot stand in for it ({older_failure ?? "there is no earlier copy"}).");
        }

        if (result == LOAD_RESULT.RECOVERED || !keep_when_lost)
        {
            set_aside(file_name);
        }

        if (older != null)
        {
            Log.Warning($"{file_name} has been recovered from {previous}, the copy kept before its last save.");
        }

        return older;
    }

    /// <summary>
    /// A file that is missing beside its previous generation was set aside as damaged, and the copy meant to replace it never
    /// reached the disk: the game ended first, or the disk was full. Its previous generation, which was to be that copy, is
    /// read in its place. Without one, or with one that does not decode either, the record starts afresh.
    /// </summary>
    private static T? load_previous_of_missing<T>(string file_name, out LOAD_RESULT result) where T : class
    {
        string previous = Files.PreviousOf(file_name);
        if (!read_previous(file_name, out T? older, out string? failure))
        {
            result = LOAD_RESULT.UNREADABLE;
            return null;
        }

        result = older != null ? LOAD_RESULT.RECOVERED : LOAD_RESULT.MISSING;
        if (older != null)
        {
            Log.Warning($"{file_name} is missing, and has been recovered from {previous}, the copy kept before its last save.");
        }
        else if (failure != null)
        {
            Log.Warning($"{file_name} is missing, and {previous} cannot stand in for it ({failure}).");
        }

        return older;
    }

    /// <summary>Decodes a file's previous generation, to stand in for it.</summary>
    /// <param name="older">The record, or null where there is no previous generation or it does not decode.</param>
    /// <param name="failure">Why it does not decode; null where there is none to decode.</param>
    /// <returns>False where the previous generation is there but cannot be read at all.</returns>
    private static bool read_previous<T>(string file_name, out T? older, out string? failure) where T : class
    {
        (older, failure) = (null, null);
        string previous = Files.PreviousOf(file_name);
        if (!Files.Occupied(previous))
        {
            return true;
        }

        GLOBAL.DEBUG_PRINT($"SAVE_MANAGER:load_body : {previous}");
        older = decode<T>(previous, out failure);
        return older != null || failure != null;
    }

    /// <summary>Moves a damaged file out of the way of the next save, keeping it.</summary>
    public static void set_aside(string file_name) => note_kept(file_name, Files.SetAside(file_name), "moved");

    /// <summary>Keeps a copy of a damaged file that stays in place until the record that replaces it is on the disk.</summary>
    public static void copy_aside(string file_name) => note_kept(file_name, Files.CopyAside(file_name), "copied");

    /// <summary>
    /// Whether the damaged copy of a file that the last load found damaged is kept: false once it could not be put aside,
    /// as then the save that replaces the file writes over it.
    /// </summary>
    public static bool damaged_copy_kept(string file_name) => !State.damaged_not_kept.Contains(file_name);

    private static void note_kept(string file_name, string? aside, string how)
    {
        if (aside == null)
        {
            State.damaged_not_kept.Add(file_name);
        }

        Log.Warning(aside != null
            ? $"The damaged {file_name} has been kept as {aside}."
            : $"The damaged {file_name} could not be {how} aside.");
    }

    /// <summary>Loads a record and notes what became of its file in <see cref="load_results"/>.</summary>
    protected static T? load_noted<T>(string file_name, bool keep_when_lost = false) where T : class
    {
        State.damaged_not_kept.Remove(file_name);
        T? loaded = load_body<T>(file_name, out LOAD_RESULT result, keep_when_lost);
        load_results[file_name] = result;
        return loaded;
    }

    /// <summary>Null with a reason when the bytes do not decode; null with none when they could not be read.</summary>
    private static T? decode<T>(string file_name, out string? failure) where T : class
    {
        failure = null;
        if (Files.ReadOrStop(file_name) is not { } bytes)
        {
            return null;
        }

        try
        {
            return RECORD_SERIALISER.read<T>(bytes);
        }
        catch (Exception exception) when (exception is JsonException or NotSupportedException)
        {
            failure = exception.Message;
            return null;
        }
    }

    public static void save_temp_file<T>(string file_name, T object_to_save) where T : class =>
        save_body(file_name, object_to_save);

    public static T? load_temp_file<T>(string file_name) where T : class => load_body<T>(file_name);

    public void init_instance()
    {
        if (!inited)
        {
            load_instance();
            inited = true;
        }
    }

    /// <summary>True when there was nothing to load, so that the new record still needs saving.</summary>
    public bool load_app_data()
    {
        app_data = APP_DATA.create_instance();
        if (load_noted<APP_DATA>(APP_DATA_FILE_NAME) is not { } loaded)
        {
            return true;
        }

        set_app_data(loaded, false);
        return false;
    }

    public void set_app_data(APP_DATA other, bool should_reset_data)
    {
        if (should_reset_data)
        {
            app_data = APP_DATA.create_instance();
        }

        app_data.copy_values_from(other);
    }

    protected virtual void save_instance()
    {
    }

    protected virtual void load_instance()
    {
    }

    protected virtual void reset_instance()
    {
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public readonly Dictionary<string, LOAD_RESULT> load_results = [];
        public readonly HashSet<string> damaged_not_kept = [];
    }
}
