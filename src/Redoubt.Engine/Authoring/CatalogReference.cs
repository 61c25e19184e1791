namespace Redoubt.Engine.Authoring;

/// <summary>The address of an asset that is loaded only when somebody asks for it. That it exists is checked at load.</summary>
public class CatalogReference(string address)
{
    /// <summary>The asset's address, which serves as its GUID.</summary>
    public string Address => address;

    public override string ToString() => address;
}

/// <summary>
/// A reference to an asset of class <typeparamref name="T"/>. Where that is a scene object, a component or an interface,
/// the asset is a template that has one at its root.
/// </summary>
public class CatalogReference<T>(string address) : CatalogReference(address);
