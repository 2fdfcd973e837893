using Vornale.MessageSystem;

namespace QuendoMobile.Core.Cameras;

/// <summary>The camera rig has registered with the <see cref="CameraService"/>.</summary>
public sealed class OnCameraServiceInitializedMessage : BaseMessage;

/// <summary>A message about something that a camera looks at.</summary>
public abstract class BaseCameraTargetMessage : BaseMessage
{
    public Transform? Target;

    public override void OnReset() => Target = null;
}

/// <summary>A target has begun to fade into the group that the follow cameras frame.</summary>
public sealed class CameraTargetAddedMessage : BaseCameraTargetMessage
{
    public int Priority;
    public float Radius;

    public override void OnReset() => (Target, Priority, Radius) = (null, 0, 0f);
}

/// <summary>A target has begun to fade out of the group.</summary>
public sealed class CameraTargetRemovedMessage : BaseCameraTargetMessage;

/// <summary>A focus shot has begun.</summary>
public sealed class SimpleFocusCameraTargetStartMessage : BaseCameraTargetMessage;

/// <summary>The focus shot is over.</summary>
public sealed class SimpleFocusCameraTargetEndMessage : BaseMessage;
