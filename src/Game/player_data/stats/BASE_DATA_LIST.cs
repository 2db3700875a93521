/*
 * Holds the rows and the name of a list, and leaves it to subclasses to turn server data into rows
 * by overriding set_list_body.
 */
namespace Quorvel.Game;

/// <summary>A named list of rows that a server reply can replace.</summary>
public class BASE_DATA_LIST<T> where T : class
{
    protected List<T> data_list = [];

    private string list_name = "";

    public void init(string new_name)
    {
        data_list = [];
        list_name = new_name;
    }

    public virtual void copy_list(List<T> other_list)
    {
        // Copied to an array first because other_list may be this very list, which Clear would
        // empty. The row objects themselves are shared, not cloned.
        T[] rows = [.. other_list];
        data_list.Clear();
        data_list.AddRange(rows);
    }

    public void copy(BASE_DATA_LIST<T>? other)
    {
        if (other != null)
        {
            copy_list(other.data_list);
        }
    }

    public void set_list(List<Dictionary<string, object?>>? data)
    {
        if (data == null)
        {
            data_list.Clear();
        }
        else
        {
            // The base body does nothing, so without an override the old rows remain.
            set_list_body(data);
        }
    }

    public int get_num_entries() => data_list.Count;

    public T get_entry(int index) => data_list[index];

    /// <summary>
    /// Hands out the live list: changes made by the caller show here, until init replaces it.
    /// </summary>
    public List<T> get_list() => data_list;

    public string get_list_name() => list_name;

    public void add_entry(T entry)
    {
        if (!data_list.Contains(entry))
        {
            data_list.Add(entry);
        }
    }

    public void remove_entry_at_index(int index)
    {
        if (index >= 0 && index < data_list.Count)
        {
            data_list.RemoveAt(index);
        }
    }

    protected virtual void set_list_body(List<Dictionary<string, object?>> data)
    {
    }
}
