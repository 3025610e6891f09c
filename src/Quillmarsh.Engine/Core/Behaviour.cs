using System.Collections;

namespace Quillmarsh.Engine;

/// <summary>
/// A component with an enabled flag and life-cycle calls. The host calls a frame method only on
/// types that override it, so an object without <c>Update</c> costs nothing per frame.
/// </summary>
public abstract class Behaviour : Component
{
    [NonSerialized] internal bool m_enabled = true;
    [NonSerialized] internal bool m_enabledActive;   // OnEnable ran and OnDisable has not
    [NonSerialized] internal bool m_started;
    [NonSerialized] internal bool m_startQueued;
    [NonSerialized] internal int m_listed;          // bits: has a slot in a frame list
    [NonSerialized] internal int m_queued;          // bits: waits in a frame list's pending additions
    [NonSerialized] internal int m_live;            // bits: wants calls from a frame list
    [NonSerialized] internal int m_waiting;         // bits: re-enabled during a pass, live from the next one
    [NonSerialized] internal long m_removedAt;      // frame-list stamp of the last removal
    [NonSerialized] internal long m_sequence;
    [NonSerialized] internal BehaviourTypeInfo m_info = null!;
    [NonSerialized] internal List<Routine>? m_routines;

    public bool enabled
    {
        get => m_enabled;
        set
        {
            if (m_enabled == value || m_destroyed) return;
            m_enabled = value;
            Lifecycle.EnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an object active in the hierarchy.</summary>
    public bool isActiveAndEnabled => m_enabled && m_gameObject.activeInHierarchy;

    // ---- life-cycle calls a component overrides ----
    public virtual void Awake() { }
    public virtual void OnEnable() { }
    public virtual void Start() { }
    /// <summary>Runs right after the frame clock is sampled, before input and fixed steps.</summary>
    public virtual void EarlyUpdate() { }
    public virtual void FixedUpdate() { }
    public virtual void Update() { }
    public virtual void LateUpdate() { }
    public virtual void OnDisable() { }
    public virtual void OnDestroy() { }
    public virtual void OnApplicationQuit() { }
    public virtual void OnApplicationPause(bool paused) { }

    // physics
    public virtual void OnTriggerEnter(Collider other) { }
    public virtual void OnTriggerStay(Collider other) { }
    public virtual void OnTriggerExit(Collider other) { }
    public virtual void OnCollisionEnter(Collision collision) { }
    public virtual void OnCollisionStay(Collision collision) { }
    public virtual void OnCollisionExit(Collision collision) { }

    // animator
    public virtual void OnAnimatorIK(int layerIndex) { }
    public virtual void OnAnimatorMove() { }

    // ---- routines ----

    /// <summary>Starts a routine: its body runs now up to its first yield, then once per frame.</summary>
    public Routine StartRoutine(IEnumerator routine) => RoutineRunner.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => RoutineRunner.StopAll(this);

    // ---- timed invokes by method name, as the game's older code does ----
    public void Invoke(string methodName, float time) => InvokeRunner.Schedule(this, methodName, time, -1f);
    public void InvokeRepeating(string methodName, float time, float repeatRate) => InvokeRunner.Schedule(this, methodName, time, repeatRate);
    public void CancelInvoke() => InvokeRunner.Cancel(this, null);
    public void CancelInvoke(string methodName) => InvokeRunner.Cancel(this, methodName);
    public bool IsInvoking(string methodName) => InvokeRunner.IsInvoking(this, methodName);

    /// <summary>Calls a public or private instance method by name with no argument or one argument.</summary>
    public void SendMessage(string methodName, object? value = null) => m_gameObject.SendMessage(methodName, value);
}
