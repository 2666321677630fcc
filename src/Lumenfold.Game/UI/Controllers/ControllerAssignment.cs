namespace Lumenfold;

/// <summary>Takes the controller that a prompt was answered with.</summary>
public delegate void ControllerAssignment(int playerId, Controller controller, int inputLayoutId, bool clearAllControllers);
