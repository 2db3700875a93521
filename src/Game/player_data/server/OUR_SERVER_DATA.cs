namespace Quorvel.Game;

/// <summary>Base of a data object that a server client sends and retrieves whole.</summary>
public abstract class OUR_SERVER_DATA
{
    public abstract void copy_values_from(OUR_SERVER_DATA other_server_data);

    public abstract void update_before_send();

    public abstract bool is_ready();

    public virtual void reset_after_send()
    {
    }

    public virtual void update_before_retrieve()
    {
    }

    public virtual string get_id() => "";
}
