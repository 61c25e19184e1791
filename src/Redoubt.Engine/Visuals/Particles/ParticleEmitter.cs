using System.Runtime.InteropServices;

namespace Redoubt.Engine.Visuals.Particles;

/// <summary>
/// Throws out particles along its object's up axis, in scaled time. Only their births are recorded: where they are is worked out
/// when they are drawn, so a world that nobody watches pays next to nothing. Play, stop and clear reach the emitters below it.
/// </summary>
public sealed class ParticleEmitter : Renderer, IValidated
{
    private readonly List<Birth> _births = [];

    // When the oldest particle on record was born, and never with none: most frames of a busy effect lose no particle, and
    // this tells so without a look at the record.
    private double _oldestBirth = double.PositiveInfinity;
    private List<ParticleEmitter>? _family;
    private bool _isEmitting;
    private bool _isBurstDue;
    private bool _awaitsEnd;
    private float _playTime;
    private float _owed;

    /// <summary>Raised once for each playing, with its first particles.</summary>
    public event Action? OnBurst;

    [Authored] public bool PlayOnEnable { get; set; }

    /// <summary>Switches the object off once it and the emitters below it have played out.</summary>
    [Authored] public bool DeactivateWhenDone { get; set; }

    /// <summary>Seconds from playing to the first particle.</summary>
    [Authored] public float Delay { get; set; }

    /// <summary>Particles thrown at once at the start.</summary>
    [Authored] public int Burst { get; set; }

    /// <summary>Particles per second, for <see cref="Duration"/>.</summary>
    [Authored] public float Rate { get; set; }

    /// <summary>Seconds that the rate lasts; until it is stopped, if there are none.</summary>
    [Authored] public float? Duration { get; set; }

    /// <summary>Seconds that a particle lives.</summary>
    [Authored] public Interval Lifetime { get; set; } = new(0.5f, 0.5f);

    /// <summary>World units per second at birth.</summary>
    [Authored] public Interval Speed { get; set; }

    /// <summary>Degrees away from the up axis: 0 is a jet, 90 a flat ring, 0..180 every way.</summary>
    [Authored] public Interval Spread { get; set; } = new(0, 180);

    /// <summary>World units along its direction from the emitter at which a particle starts.</summary>
    [Authored] public Interval Radius { get; set; }

    /// <summary>The size in world units of a box that particles start anywhere in.</summary>
    [Authored] public Vector3 Area { get; set; }

    /// <summary>Downward acceleration, in world units per second squared; smoke has a negative one.</summary>
    [Authored] public float Gravity { get; set; }

    /// <summary>The rate per second at which the starting speed dies away.</summary>
    [Authored] public float Drag { get; set; }

    /// <summary>The world height that particles come to lie at.</summary>
    [Authored] public float? Floor { get; set; }

    /// <summary>Whether particles move with the emitter after they are born.</summary>
    [Authored] public bool Attached { get; set; }

    /// <summary>The width of a particle in world units, which <see cref="SizeOverLife"/> multiplies.</summary>
    [Authored] public Interval Size { get; set; } = new(0.3f, 0.3f);

    /// <summary>Multiplies the size, over a life from 0 to 1.</summary>
    [Authored] public Curve? SizeOverLife { get; set; }

    /// <summary>Colours spread evenly over a particle's life.</summary>
    [Authored] public Color[] Colors { get; set; } = [Color.White];

    /// <summary>Each particle's brightness.</summary>
    [Authored] public Interval Tone { get; set; } = new(1, 1);

    /// <summary>Degrees per second.</summary>
    [Authored] public Interval Spin { get; set; }

    [Authored] public ParticleShape Shape { get; set; }

    /// <summary>Draws a particle as long as the way it goes in this many seconds.</summary>
    [Authored] public float Stretch { get; set; }

    /// <summary>Lies level like a shock wave, instead of facing the camera.</summary>
    [Authored] public bool Level { get; set; }

    /// <summary>Draws each particle as this lit, tumbling mesh, in place of a flat shape.</summary>
    [Authored] public Mesh? Mesh { get; set; }

    [Authored] public bool CastsShadow { get; set; }

    /// <summary>Whether this emitter or one below it is emitting or has particles left.</summary>
    public bool IsPlaying
    {
        get
        {
            foreach (var emitter in Family)
            {
                if (emitter.IsActiveAndEnabled && emitter.IsBusy)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>The particles on record, oldest first. Some may have died.</summary>
    public int ParticleCount => _births.Count;

    private bool IsBusy => _isEmitting || _oldestBirth < double.PositiveInfinity;

    private List<ParticleEmitter> Family => _family ??= SceneObject.GetComponentsInChildren<ParticleEmitter>();

    public string? FindProblem() => Colors.Length == 0 ? "an emitter needs at least one colour" : null;

    /// <summary>Emits from the start again. Particles that are under way go on.</summary>
    public void Play() => Family.ForEach(static emitter => emitter.Begin());

    /// <summary>Stops emitting. Particles that are under way go on.</summary>
    public void Stop() => Family.ForEach(static emitter => emitter._isEmitting = false);

    public void Clear() => Family.ForEach(static emitter => emitter.ForgetAll());

    /// <summary>Works out a particle's present state; false if it has died.</summary>
    public bool TryGetParticle(int index, out Particle particle)
    {
        var birth = _births[index];
        var age = (float)(Clock.Time - birth.Time);
        if (age >= birth.Lifetime)
        {
            particle = default;
            return false;
        }

        var life = age / birth.Lifetime;
        var size = birth.Size * (SizeOverLife?.Evaluate(life) ?? 1);
        var flight = Math.Min(age, birth.Flight);
        var (position, velocity) = Fly(birth.Position, birth.Velocity, flight);
        position += Attached ? Transform.Position : default;
        position.Y = flight < age && Floor is { } floor ? floor : position.Y;
        var color = ColorAt(life) * Color * new Color(birth.Tone, birth.Tone, birth.Tone);
        particle = new Particle(
            position, flight < age ? default : velocity, size, color, birth.Angle + (birth.Spin * flight), birth.Axis);
        return true;
    }

    protected override void HandleEnabled()
    {
        base.HandleEnabled();
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void HandleDisabled()
    {
        base.HandleDisabled();
        ForgetAll();
        _isEmitting = _awaitsEnd = false;
    }

    protected override void LateStep()
    {
        if (Clock.Time - _oldestBirth >= Lifetime.Max)
        {
            ForgetExpired();
        }

        if (_isEmitting)
        {
            EmitWhatIsDue();
        }

        if (_awaitsEnd && !IsPlaying)
        {
            SceneObject.SetActive(false);
        }
    }

    private void ForgetExpired()
    {
        // The longest life decides, not each particle's own, so that the end of an effect does not hang on chance.
        var births = CollectionsMarshal.AsSpan(_births);
        var (now, longest) = (Clock.Time, Lifetime.Max);
        var expired = 0;
        while (expired < births.Length && now - births[expired].Time >= longest)
        {
            expired++;
        }

        _births.RemoveRange(0, expired);
        NoteOldest();
    }

    private void ForgetAll()
    {
        _births.Clear();
        NoteOldest();
    }

    private void NoteOldest() => _oldestBirth = _births.Count > 0 ? _births[0].Time : double.PositiveInfinity;

    private void Begin() =>
        (_isEmitting, _isBurstDue, _awaitsEnd, _playTime, _owed) = (true, true, DeactivateWhenDone, -Delay, 0);

    private void EmitWhatIsDue()
    {
        var end = Rate > 0 ? Duration ?? float.PositiveInfinity : 0;
        var before = Math.Max(_playTime, 0);
        _playTime += Clock.DeltaTime;
        if (_playTime < 0)
        {
            return;
        }

        _owed += (_isBurstDue ? Burst : 0) + (Rate * (Math.Min(_playTime, end) - before));
        for (; _owed >= 1; _owed--)
        {
            _births.Add(Conceive(World.CosmeticRandom));
        }

        NoteOldest();

        if (_isBurstDue)
        {
            OnBurst?.Invoke();
        }

        (_isBurstDue, _isEmitting) = (false, _playTime < end);
    }

    private Birth Conceive(RandomSource random)
    {
        var (scale, rotation) = (Transform.Scale.X, Transform.Rotation);
        var height = random.Range(float.CosPi(Spread.Max / 180), float.CosPi(Spread.Min / 180));
        var (sine, cosine) = MathF.SinCos(random.Range(0, MathF.Tau));
        var direction = (new Vector2(sine, cosine) * MathF.Sqrt(Math.Max(0, 1 - (height * height)))).FromPlan(height);
        var inArea = (new Vector3(random.NextFloat(), random.NextFloat(), random.NextFloat()) - new Vector3(0.5f)) * Area;
        var offset = (inArea + (direction * Radius.Pick(random))).Rotated(rotation) * scale;
        var position = Attached ? offset : Transform.Position + offset;
        var velocity = direction.Rotated(rotation) * Speed.Pick(random) * scale;
        return new Birth(
            Clock.Time,
            Lifetime.Pick(random),
            FlightTime(Transform.Position + offset, velocity),
            position,
            velocity,
            Size.Pick(random) * scale,
            Tone.Pick(random),
            random.Range(0f, 360f),
            Spin.Pick(random),
            random.OnUnitSphere());
    }

    private (Vector3 Position, Vector3 Velocity) Fly(Vector3 position, Vector3 velocity, float seconds)
    {
        var kept = MathF.Exp(-Drag * seconds);
        var fall = Vectors.Up * Gravity * seconds;
        var coasted = velocity * (Drag > 0 ? (1 - kept) / Drag : seconds);
        return (position + coasted - (fall * seconds / 2), (velocity * kept) - fall);
    }

    /// <summary>Seconds until the particle comes down on the floor, found by halving.</summary>
    private float FlightTime(Vector3 position, Vector3 velocity)
    {
        var (early, late) = (0f, Lifetime.Max);
        for (var i = 0; i < 10 && Floor is { } floor; i++)
        {
            var middle = (early + late) / 2;
            var state = Fly(position, velocity, middle);
            (early, late) = state.Position.Y <= floor && state.Velocity.Y <= 0 ? (early, middle) : (middle, late);
        }

        return late;
    }

    private Color ColorAt(float life)
    {
        var place = life * (Colors.Length - 1);
        var index = (int)place;
        return Color.Lerp(Colors[index], Colors[Math.Min(index + 1, Colors.Length - 1)], place - index);
    }

    private readonly record struct Birth(
        double Time,
        float Lifetime,
        float Flight,
        Vector3 Position,
        Vector3 Velocity,
        float Size,
        float Tone,
        float Angle,
        float Spin,
        Vector3 Axis);
}
