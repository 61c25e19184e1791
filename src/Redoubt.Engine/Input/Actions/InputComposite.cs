namespace Redoubt.Engine.Input.Actions;

/// <summary>Builds one value of an action from several controls, its parts.</summary>
public abstract class InputComposite
{
    /// <summary>Tells the composite the index under which it can read the part of that name.</summary>
    public abstract void BindPart(string name, int index);
}

/// <summary>A composite that yields a <typeparamref name="T"/>.</summary>
public abstract class InputComposite<T> : InputComposite
    where T : struct
{
    public abstract T ReadValue(CompositeParts parts);
}
