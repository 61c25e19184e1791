/*
 * Builds a world around the requested assets, frames them with a camera of its own and runs time
 * so that they can be photographed. Callers use Show, Aim, Start and then Run before each picture:
 * Aim measures the meshes that Show brought in, and Start reaches only the templates that Show
 * recorded. The studio is also the world's injector, and answers by switching off components that
 * ask for services instead of supplying them.
 */
using System.Reflection;
using Redoubt.Desktop.Windowing;
using Redoubt.Engine.Animation;
using Redoubt.Engine.Injection;
using Redoubt.Engine.Physics;
using Redoubt.Engine.Ui;
using Redoubt.Engine.Visuals;
using Redoubt.Engine.Visuals.Cameras;
using Redoubt.Engine.Visuals.Modelling.Shapes;
using Redoubt.Engine.Visuals.Particles;

namespace Redoubt.Playtest.Viewing;

/// <summary>
/// A world with one subject in it and none of the game's services: components that need those are switched off.
/// </summary>
internal sealed class Studio : IInjector, IDisposable
{
    /// <summary>A subject wider than this is a field, and is shown as the player would see it.</summary>
    private const float WidestModel = 42;
    /// <summary>
    /// The camera is orthographic, so this distance does not change how large the subject looks; it
    /// only sets the eye back from the point it looks at.
    /// </summary>
    private const float CameraDistance = 60;

    private static readonly Color Lawn = Color.Parse("#86B55A");
    private static readonly Color Ally = Color.Parse("#2F7BEA");

    private readonly Sandbox _sandbox;
    /// <summary>
    /// Holds instantiated templates only, so Start leaves scenes and bare meshes alone.
    /// </summary>
    private readonly List<SceneObject> _instances = [];
    private readonly float _aspect;

    public Studio(Report report, float aspect)
    {
        _aspect = aspect;
        // The height is fixed and the width follows the aspect: 0.5625 gives a screen of 1080 by
        // 1920.
        _sandbox = new Sandbox(report, options => options with { ScreenSize = new Vector2(1920 * aspect, 1920) });
        World.Injector = this;
    }

    public World World => _sandbox.World;

    public static PixelSize PictureSizeFor(string address, string? material, Report report)
    {
        // A throwaway studio loads the subject just to inspect it. A screen canvas, a camera or a
        // field calls for a tall picture; anything else gets a square one.
        using var studio = new Studio(report, aspect: 1);
        studio.Show(address, material);
        var isScreen = studio.World.Ui.ScreenCanvases.Count > 0 || studio.World.Visuals.Cameras.Count > 0;
        return isScreen || IsField(studio.Corners()) ? new PixelSize(540, 960) : new PixelSize(360, 360);
    }

    /// <summary>Brings in one address, or several joined by a plus.</summary>
    public void Show(string addresses, string? material)
    {
        foreach (var address in addresses.Split('+'))
        {
            switch (World.Catalog.Load(address))
            {
                case SceneAsset:
                    // Additive loading keeps what earlier addresses of a joined list brought in.
                    World.Scenes.LoadNow(address, SceneLoadMode.Additive);
                    break;
                case Template template:
                    _instances.Add(Instantiate(template));
                    break;
                case Mesh mesh:
                    // The material option matters only here; templates and scenes keep their own.
                    var paint = material is null ? new Material { Color = Ally } : World.Catalog.Load<Material>(material);
                    new SceneObject(address).AddComponent(new MeshRenderer { Mesh = mesh, Material = paint });
                    break;
                default:
                    throw new ContentException($"'{address}' is not a mesh, a template or a scene");
            }
        }
    }

    /// <summary>Sets up the camera and the ground, unless the subject has a camera and the framing leaves it alone.</summary>
    public void Aim(Framing framing)
    {
        if (framing.IsOpen && World.Visuals.Cameras.Count > 0)
        {
            return;
        }

        // The subject's own cameras are switched off so that they do not compete with the one
        // added below.
        World.Visuals.Cameras.ToList().ForEach(camera => camera.IsEnabled = false);
        var corners = Corners();
        var isField = IsField(corners);
        var yaw = framing.Yaw ?? (isField ? 0 : 210);
        var rotation = Rotations.Euler(framing.Pitch ?? (isField ? 50 : 30), yaw, 0);
        // A field gets a fixed view with a half-height of 15, while a model is measured from the
        // angle it will be seen at, which is why the rotation has to be known first.
        var (middle, size) = isField ? (new Vector3(0, 0, -6.5f), 15) : Fit(corners, rotation);

        var eye = new SceneObject("Studio Camera");
        eye.Transform.SetPose((framing.LookAt ?? middle) - (Vectors.Forward.Rotated(rotation) * CameraDistance), rotation);
        eye.AddComponent(new Camera
        {
            OrthographicSize = framing.Size ?? size,
            Background = framing.IsTransparent ? Color.Clear : Lawn,

            // The sun goes round with the camera, so that the side of a model that shows is the lit one.
            Lighting = isField ? null : new Lighting { Yaw = yaw + 50 },
        });
        if (!isField)
        {
            LayGround(isSeen: !framing.IsTransparent);
        }
    }

    /// <summary>Plays an effect, and gives the animators their parameters.</summary>
    public void Start(string[] parameters)
    {
        // An instance with a mesh source is not treated as an effect, so its emitters are not
        // started here.
        foreach (var instance in _instances.Where(instance => instance.GetComponentInChildren<MeshSource>() is null))
        {
            instance.GetComponentsInChildren<ParticleEmitter>().ForEach(emitter => emitter.Play());
        }

        foreach (var animator in _instances.Select(instance => instance.GetComponentInChildren<Animator>()).OfType<Animator>())
        {
            Array.ForEach(parameters, parameter => Apply(animator, parameter));
        }
    }

    public void Run(float seconds) => _sandbox.Run(seconds);

    public void Inject(object target)
    {
        // A method marked for injection, public or not, shows that the component expects services.
        // Targets without one stay enabled.
        const BindingFlags Own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        if (target is Component component
            && target.GetType().GetMethods(Own).Any(method => method.IsDefined(typeof(InjectAttribute))))
        {
            component.IsEnabled = false;
        }
    }

    public void Dispose() => _sandbox.Dispose();

    /// <summary>
    /// The distance is measured from the origin, not across the subject: one corner more than 21
    /// units out is enough to make it a field.
    /// </summary>
    private static bool IsField(List<Vector3> corners) => corners.Exists(corner => corner.Flat().Length() > WidestModel / 2);

    private static void Apply(Animator animator, string parameter)
    {
        // The order of the cases decides the meaning: "1=0.5" sets the weight of layer 1,
        // "Run=true" a flag and "Speed=2" a number, while "Jump", having no equals sign, fires a
        // trigger. A whole number on the left is taken as a layer before the value is looked at.
        switch (parameter.Split('='))
        {
            case [var layer, var weight] when int.TryParse(layer, out var index):
                animator.SetWeight(index, float.Parse(weight));
                break;
            case [var name, var value] when bool.TryParse(value, out var flag):
                animator.SetBool(name, flag);
                break;
            case [var name, var value]:
                animator.SetFloat(name, float.Parse(value));
                break;
            default:
                animator.SetTrigger(parameter);
                break;
        }
    }

    private static SceneObject Instantiate(Template template)
    {
        var instance = template.Instantiate();
        // A piece of interface without a canvas is given one as its parent. Its local placement is
        // kept, so it is laid out relative to that canvas.
        if (instance.GetComponent<UiRect>() is not null && instance.GetComponent<Canvas>() is null)
        {
            instance.Transform.SetParent(new SceneObject("Studio Canvas").AddComponent<Canvas>().Transform, keepWorldPose: false);
        }

        return instance;
    }

    private static void LayGround(bool isSeen)
    {
        var ground = new SceneObject("Studio Ground");
        // The box is 2 high and centred 1 below the origin, so its top lies at height 0. It is
        // added even when the ground is not to be seen, so a transparent picture still has a floor
        // for physics.
        ground.AddComponent(new BoxCollider { Size = new Vector3(200, 2, 200), Center = -Vectors.Up });
        if (isSeen)
        {
            var mesh = new Mesh { Parts = [new Ground { Size = new Vector2(200), Blotch = 500 }] };
            ground.AddComponent(new MeshRenderer { Mesh = mesh, Color = Lawn });
        }
    }

    private (Vector3 Middle, float Size) Fit(List<Vector3> corners, Quaternion rotation)
    {
        // Nothing with a mesh is on show, as with a pure particle effect, so there is nothing to
        // measure and a fixed view is used.
        if (corners.Count == 0)
        {
            return (Vectors.Up, 4);
        }

        // Undoing the camera's rotation puts the corners in the camera's axes, where X and Y of
        // the bounds are the width and height in the picture. The centre is rotated back into
        // world space below.
        var seen = corners.ConvertAll(corner => corner.Rotated(Quaternion.Conjugate(rotation)));
        var bounds = new Bounds(seen.Aggregate(Vector3.Min), seen.Aggregate(Vector3.Max));
        // The size is half the height in view, so 0.5 would fit exactly and 0.62 leaves a margin.
        // A subject 4 wide and 2 high at an aspect of 0.5 needs a height of 8, which gives 4.96
        // and a half-width of 2.48.
        return (bounds.Center.Rotated(rotation), Math.Max(bounds.Size.Y, bounds.Size.X / _aspect) * 0.62f);
    }

    /// <summary>Every corner of every mesh on show, in world space.</summary>
    private List<Vector3> Corners() =>
    [
        .. from source in World.Visuals.Renderers.OfType<MeshSource>()
           from piece in source.Mesh?.Pieces.ToArray() ?? []
           let anchor = source.AnchorOf(piece)
           where anchor is not null
           from vertex in piece.Triangles.Vertices
           select anchor.ToWorldPoint(vertex.Position),
    ];
}
