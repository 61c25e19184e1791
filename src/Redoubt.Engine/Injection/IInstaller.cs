namespace Redoubt.Engine.Injection;

/// <summary>An authored object that registers one service or manager.</summary>
public interface IInstaller
{
    void Install(ServiceRegistry registry);
}
