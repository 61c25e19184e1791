/*
 * Hands the store its authored config under the name of its constructor parameter.
 */
using Redoubt.Engine.Injection;

namespace Redoubt.Game.Core.Records;

/// <summary>Registers the record store.</summary>
public sealed class DatabaseManagerInstaller : IInstaller
{
    [Authored] private DatabaseConfig _databaseConfig = null!;

    public void Install(ServiceRegistry registry) =>
        registry.AddSingle<DatabaseManager>().WithParameter("databaseConfig", _databaseConfig);

    /// <summary>
    /// Converters come from the authored config, not the registry, so their dependencies are
    /// injected here.
    /// </summary>
    [Inject]
    public void Construct(IResolver resolver) => _databaseConfig.DatabaseConverters.ForEach(resolver.Inject);
}
