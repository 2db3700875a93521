/*
 * Gives the profile a data array with one slot per usable FIELD, so NUM_FIELDS must grow with the
 * enum.
 */
namespace Quorvel.Game;

/// <summary>This game's profile, which keeps no statistics beyond its name slot.</summary>
public class QUORVEL_PROFILE_DATA : PROFILE_DATA
{
    public enum FIELD
    {
        NAME,
        INVALID_FIELD,
    }

    public const int NUM_FIELDS = 1;

    public QUORVEL_PROFILE_DATA(string new_name)
        : base(new_name) => data = new float[NUM_FIELDS];

    /// <summary>
    /// Chosen over the inherited overload when the argument is typed as this class. It copies the
    /// data array alone, so the name has to come from the constructor.
    /// </summary>
    public void copy_values_from(QUORVEL_PROFILE_DATA other) => copy_data_from(other);

    public void set_data_value(FIELD field, float new_value) => data[(int)field] = new_value;

    public float get_data_value(FIELD field) => data[(int)field];

    public string get_data_title(FIELD field)
    {
        GLOBAL.ASSERT(field != FIELD.INVALID_FIELD, "Invalid field to get title?");
        return "";
    }

    public string get_data_value_string(FIELD field)
    {
        GLOBAL.ASSERT(field != FIELD.INVALID_FIELD, "Invalid field to get value string?");
        return "";
    }
}
