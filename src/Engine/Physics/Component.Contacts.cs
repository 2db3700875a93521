namespace Quorvel.Engine;

// Sent after the solver, to the running components on a shape's node and on its body's.
public abstract partial class Component
{
    /// <summary>Another shape has begun to touch.</summary>
    protected virtual void OnContact(Shape other) { }

    /// <summary>It still touches, in a later physics step.</summary>
    protected virtual void OnContactStay(Shape other) { }

    /// <summary>A body's shape has left this node's trigger.</summary>
    protected virtual void OnTriggerLeft(Shape other) { }

    internal void Send(ContactKind kind, Shape other)
    {
        try
        {
            switch (kind)
            {
                case ContactKind.Began: OnContact(other); break;
                case ContactKind.Stayed: OnContactStay(other); break;
                case ContactKind.LeftTrigger: OnTriggerLeft(other); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, ToString());
        }
    }
}
