using Redoubt.Engine.Injection;
using Redoubt.Engine.Visuals;
using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Units.Characters;

/// <summary>Copies a character's attributes onto the unit that names it, and dresses the unit's arms to match.</summary>
public sealed class CharacterAttributeHandler : AttributeHandler
{
    [Authored] private SkinnedRenderer _armsMeshRenderer = null!;

    private CharactersManager _charactersManager = null!;

    [Inject]
    public void Construct(CharactersManager charactersManager) => _charactersManager = charactersManager;

    protected override void HandleEnabled()
    {
        if (Attributable.GetAttribute<CharactersTag, CharacterAttribute>() is not { } character)
        {
            return;
        }

        this.WhenValueChanged(Attributable.RequireAttribute<CharactersTag, MeshAttribute>(), OnMeshChangedHandler);
        this.WhenValueChanged(Attributable.RequireAttribute<CharactersTag, MaterialAttribute>(), OnMaterialChangedHandler);
        Initialize(character.Value);
        this.WhenValueChanged(character, Initialize);
    }

    /// <summary>Only what the unit already has takes a value: a character adds no attribute.</summary>
    private void Initialize(string? characterId)
    {
        foreach (var (tag, attributes) in _charactersManager.GetCharacterData(characterId)?.Attributes ?? [])
        {
            attributes.ForEach(attribute => Attributable.GetAttribute(tag, attribute)?.SetInstance(attribute));
        }
    }

    private void OnMeshChangedHandler(Mesh? mesh) => _armsMeshRenderer.Mesh = mesh;

    private void OnMaterialChangedHandler(Material? material) => _armsMeshRenderer.Material = material ?? new Material();
}
