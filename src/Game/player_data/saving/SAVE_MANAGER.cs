using System.Text.Json;

namespace Quorvel.Game;

/// <summary>Reads and writes records in the data folder, and owns the per-install one.</summary>
public class SAVE_MANAGER
{
    public const string APP_DATA_FILE_NAME = "app_data";

    protected APP_DATA app_data = null!;

    private bool inited;

    /// <summary>False when the file could not be written; that has been logged, and the old file is still whole.</summary>
    public static bool save_body(string file_name, object data_to_save) =>
        Files.Write(file_name, RECORD_SERIALISER.write(data_to_save));

    /// <summary>The record, or null when the file is missing or unreadable. An unreadable file is set aside, not lost.</summary>
    public static T? load_body<T>(string file_name) where T : class
    {
        if (!Files.Exists(file_name))
        {
            return null;
        }

        GLOBAL.DEBUG_PRINT($"SAVE_MANAGER:load_body : {file_name}");
        try
        {
            return RECORD_SERIALISER.read<T>(Files.Read(file_name) ?? []);
        }
        catch (JsonException failure)
        {
            GLOBAL.DEBUG_ERROR($"Exception when loading data: {failure.Message}");
            Files.SetAside(file_name);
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
        if (load_body<APP_DATA>(APP_DATA_FILE_NAME) is not { } loaded)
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
}
