using System.Collections;

namespace Mosavia.Engine;

/// <summary>Behaviour attached to a scene object; the engine calls the hooks.</summary>
public abstract class Component
{
    public SceneObject Owner { get; internal set; } = null!;
    internal bool Awoken;
    internal bool Started;
    public bool Enabled { get; set; } = true;

    public bool IsActive => Enabled && Owner is { ActiveInHierarchy: true, IsDestroyed: false };

    protected internal virtual void Awake() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnDestroy() { }

    /// <summary>Called on a fresh copy after <see cref="SceneObject.Instantiate"/> so it can deep-copy lists it owns.</summary>
    protected internal virtual void OnCloned() { }

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();

    public Routine StartRoutine(IEnumerator steps) => Host.Current.Routines.Start(this, steps);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Host.Current.Routines.StopAll(this);

    internal Component CloneShallow() => (Component)MemberwiseClone();
}
