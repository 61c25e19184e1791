/*
 * Gives tests targets whose effects can be read back: Puppet holds a keyable tint and alpha and
 * appends the calls it receives to Heard, and Herald writes state changes into the same list as
 * +name and -name.
 */
using Redoubt.Engine.Animation;

namespace Redoubt.Engine.Tests.Animation;

/// <summary>Something for clips to key and to call.</summary>
public sealed class Puppet : Component
{
    [Authored] private Color _tint = Color.White;

    public Color Shown => _tint;

    [Authored] public float Alpha { get; set; } = 1;

    public List<string> Heard { get; } = [];

    public void Say(string text) => Heard.Add(text);

    public void Note(ClipEvent clipEvent) => Heard.Add($"{clipEvent.Text} at {clipEvent.At}");

    public void Vanish() => SceneObject.SetActive(false);
}

/// <summary>
/// Needs a Puppet on the animator's own object.
/// </summary>
public sealed class Herald : StateCallback
{
    [Authored(Shorthand = true)] private string _name = null!;

    protected internal override void HandleEntered(Animator animator, int layer) =>
        animator.GetComponent<Puppet>()!.Say($"+{_name}");

    protected internal override void HandleExited(Animator animator, int layer) =>
        animator.GetComponent<Puppet>()!.Say($"-{_name}");
}
