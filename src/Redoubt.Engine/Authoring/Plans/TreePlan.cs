namespace Redoubt.Engine.Authoring.Plans;

/// <summary>Makes the dormant objects of a template or a scene, with their members set and their references resolved.</summary>
internal sealed class TreePlan(int slotCount, TreePlan.PlannedObject[] objects, TreePlan.Attachment[] components)
{
    public IEnumerable<Type> ComponentClasses => components.Select(component => component.Members.Class);

    /// <summary>Returns the roots. When it throws, it leaves nothing behind.</summary>
    public List<SceneObject> Build(AssetCatalog catalog, Scene scene, Transform? parent)
    {
        var context = new BuildContext(catalog, new object[slotCount]);
        var roots = MakeObjects(context.Slots, scene, parent);
        try
        {
            MakeComponents(context);
            return roots;
        }
        catch
        {
            roots.ForEach(catalog.World.Lifecycle.Destroy);
            throw;
        }
    }

    /// <summary>
    /// Makes the dormant objects into the list of roots and their components, then sets the components' members so many at
    /// a time, giving after each batch the share of them done. When a batch throws, it leaves nothing behind.
    /// </summary>
    public IEnumerable<float> BuildInSteps(AssetCatalog catalog, Scene scene, int componentsPerStep, List<SceneObject> roots)
    {
        var context = new BuildContext(catalog, new object[slotCount]);
        roots.AddRange(MakeObjects(context.Slots, scene, parent: null));
        var isBuilt = false;
        try
        {
            foreach (var (slot, objectSlot, members) in components)
            {
                ((SceneObject)context.Slots[objectSlot]).Attach((Component)(context.Slots[slot] = members.Create()));
            }

            for (var i = 0; i < components.Length; i++)
            {
                var (slot, _, members) = components[i];
                members.Fill(context.Slots[slot], context);
                if ((i + 1) % componentsPerStep == 0 && i + 1 < components.Length)
                {
                    yield return (i + 1f) / components.Length;
                }
            }

            isBuilt = true;
        }
        finally
        {
            if (!isBuilt)
            {
                roots.ForEach(catalog.World.Lifecycle.Destroy);
                roots.Clear();
            }
        }
    }

    private List<SceneObject> MakeObjects(object[] slots, Scene scene, Transform? parent)
    {
        List<SceneObject> roots = [];
        foreach (var placement in objects)
        {
            var isRoot = placement.ParentSlot < 0;
            var under = isRoot ? parent : ((SceneObject)slots[placement.ParentSlot]).Transform;
            var made = new SceneObject(scene, placement.Name, under, placement.IsActive);
            made.Layer = placement.Layer ?? made.Layer;
            made.Transform.SetLocalPose(placement.Position, placement.Rotation);
            made.Transform.LocalScale = placement.Scale;
            slots[placement.Slot] = made;
            if (isRoot)
            {
                roots.Add(made);
            }
        }

        return roots;
    }

    private void MakeComponents(in BuildContext context)
    {
        foreach (var (slot, objectSlot, members) in components)
        {
            ((SceneObject)context.Slots[objectSlot]).Attach((Component)(context.Slots[slot] = members.Create()));
        }

        foreach (var (slot, _, members) in components)
        {
            members.Fill(context.Slots[slot], context);
        }
    }

    /// <summary>One object. Without a layer of its own it takes its parent's.</summary>
    public sealed record PlannedObject(int Slot, int ParentSlot, string Name)
    {
        public bool IsActive { get; init; }

        public int? Layer { get; init; }

        public Vector3 Position { get; init; }

        public Quaternion Rotation { get; init; }

        public Vector3 Scale { get; init; }
    }

    public readonly record struct Attachment(int Slot, int ObjectSlot, ObjectPlan Members);
}
