namespace Nexo;

/// <summary>The moments of a frame at which code that is not a component can run, in their order.</summary>
public enum FramePhase
{
    /// <summary>First of all: the host's input becomes this frame's input.</summary>
    Input,

    /// <summary>After the components' physics step; none or several times a frame.</summary>
    Physics,

    /// <summary>After the components' frame step, before step routines resume.</summary>
    Frame,

    Navigation,
    Animation,

    /// <summary>After the components' late frame step.</summary>
    LateFrame,

    Effects,

    /// <summary>
    /// After the routines that waited for the end of the frame, before destroyed objects are removed.
    /// </summary>
    EndOfFrame,

    /// <summary>Last of all: the scene is as it will be drawn.</summary>
    Layout,
}

/// <summary>The frame as streams.</summary>
public static class FrameLoop
{
    /// <summary>
    /// Sends the frame's number at the given phase of every frame. A subscriber that throws is logged once and does
    /// not disturb the others.
    /// </summary>
    public static IObservable<long> Every(FramePhase phase) => Engine.Current.Phases[(int)phase];
}
