/*
 * Checks that WindowSetUpWatch.Problem gives a reason for log messages that mean no window can be
 * had, and null for the others.
 */
using Platform.Backends.Raylib;

namespace Platform.Tests.Backends;

public sealed class WindowSetUpWatchTests
{
    /// <summary>
    /// The error number alone cannot decide: 65544 is fatal when the context cannot be made
    /// current, but harmless for an input context. The two "Failed to initialize" lines also
    /// differ, as one blames opening the window and the other OpenGL.
    /// </summary>
    [Theory]
    [InlineData("GLFW: Error: 65543 Description: GLX: Failed to create context: GLXBadFBConfig", "OpenGL 3.3 context the game draws with (GLX: Failed to create context: GLXBadFBConfig)")]
    [InlineData("GLFW: Error: 65545 Description: GLX: Failed to find a suitable GLXFBConfig", "OpenGL 3.3")]
    [InlineData("GLFW: Error: 65544 Description: GLX: Failed to make context current", "OpenGL 3.3")]
    [InlineData("GLFW: Error: 65550 Description: X11: Failed to open display :77", "could not be opened (X11: Failed to open display :77)")]
    [InlineData("GLFW: Failed to initialize GLFW", "could not be opened")]
    [InlineData("GLFW: Failed to initialize Window", "OpenGL 3.3")]
    // Messages the set-up survives leave the start alone.
    [InlineData("GLFW: Error: 65544 Description: X11: Failed to create input context", null)]
    [InlineData("GLFW: Error: 65548 Description: Wayland: The platform does not support setting the window position", null)]
    [InlineData("TEXTURE: Failed to load texture", null)]
    public void SetUpMessagesThatMeanNoWindowSayWhy(string message, string? expected)
    {
        var problem = WindowSetUpWatch.Problem(message);

        // Null means the start goes on, so it is checked by itself; otherwise only a part of the
        // sentence has to match.
        if (expected == null)
            Assert.Null(problem);
        else
            Assert.Contains(expected, problem);
    }
}
