namespace Brivanta.Platform;

// Each hook is a small interface so the runtime calls only the components that have that step.

/// <summary>Called once, the first time the component's object is active (at creation or on activation).</summary>
public interface ICreated { void Created(); }

/// <summary>Called each time the component becomes enabled on an active object, after <see cref="ICreated"/>.</summary>
public interface IEnabled { void OnEnabled(); }

/// <summary>Called once before the component's first frame step.</summary>
public interface IStart { void Start(); }

/// <summary>Called every frame.</summary>
public interface IUpdate { void Update(); }

/// <summary>Called every frame after every <see cref="IUpdate"/> and the delayed routines.</summary>
public interface ILateUpdate { void LateUpdate(); }

/// <summary>Called before every physics step.</summary>
public interface IFixedUpdate { void FixedUpdate(); }

public interface ITriggerEnter { void OnTriggerEnter(Collider other); }

public interface ITriggerStay { void OnTriggerStay(Collider other); }

public interface ITriggerExit { void OnTriggerExit(Collider other); }

public interface ICollisionEnter { void OnCollisionEnter(in Collision collision); }

public interface ICollisionStay { void OnCollisionStay(in Collision collision); }

/// <summary>Called in every immediate-mode UI pass.</summary>
public interface IGui { void OnGui(Gui gui); }

/// <summary>
/// Marks a component whose frame hooks go on while the runtime holds the game (<see cref="Runtime.Held"/>): what
/// is shown over a stopped game, such as a replay. Every other component waits.
/// </summary>
public interface IRunsWhileHeld { }

/// <summary>Receives messages sent by name to the component's object.</summary>
public interface IMessageReceiver { void OnMessage(string message); }

/// <summary>Called when the component's object is released at the end of the frame in which it was destroyed.</summary>
internal interface IDestroyed { void OnDestroyed(); }
