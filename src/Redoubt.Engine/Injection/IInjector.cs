namespace Redoubt.Engine.Injection;

/// <summary>Hands services to objects that the container did not make.</summary>
public interface IInjector
{
    /// <summary>Calls the target's <see cref="InjectAttribute"/> methods, those of its bases first.</summary>
    void Inject(object target);
}
