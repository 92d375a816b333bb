namespace Splashdown.Engine;

/// <summary>What a camera draws behind its scene.</summary>
public enum CameraClearFlags
{
    /// <summary>The gradient sky with clouds from <see cref="RenderSettings"/>.</summary>
    Skybox,

    /// <summary>A flat <see cref="Camera.backgroundColor"/>.</summary>
    SolidColor,

    /// <summary>Keeps the colours below (an overlay camera), clears only depth.</summary>
    Depth,

    /// <summary>Clears nothing.</summary>
    Nothing,
}
