namespace Gymnast.Engine;

/// <summary>What the rendering model asks of the graphics backend outside the frame's own drawing.</summary>
public interface IGraphicsDevice
{
    /// <summary>
    /// Draws one camera now into its target texture (or the screen) and clears its <see cref="Camera.RenderRequested"/>.
    /// A device that can only draw inside its frame leaves the flag set and draws the camera then.
    /// </summary>
    void RenderCamera(Camera camera);

    /// <summary>Brings the CPU copy of a render texture up to date with what was drawn into it (see <c>RenderTexture.StorePixels</c>).</summary>
    void ReadBack(RenderTexture texture);

    /// <summary>The screen's pixels as last presented, row 0 at the bottom, <paramref name="width"/> × <paramref name="height"/>.</summary>
    Color32[] ReadScreen(int width, int height);

    /// <summary>Takes a screen capture at the end of the frame and completes the request with it.</summary>
    void RequestCapture(ScreenCaptureRequest request);

    /// <summary>A texture, render texture or mesh is gone or released: drop its graphics-side copy.</summary>
    void Release(EngineObject asset);
}
