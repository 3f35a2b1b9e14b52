using System.Collections;
using System.Numerics;
using Platform.Core;
using TankColoring.App;

namespace TankColoring.Paint;

// A finished picture is celebrated whole: the sheet glides back to rest before the window opens.
public sealed partial class GameController
{
    /// <summary>Seconds the sheet takes to glide back to its resting view.</summary>
    public const float REST_GLIDE_TIME = 0.6f;

    private IEnumerator CelebrateWholePicture()
    {
        if (paintController is { } sheet)
        {
            sheet.Hint?.Stop();
            sheet.IsInputAccess = false;
            var (fromScale, fromPosition) = (sheet.SheetScale, sheet.SheetPosition);
            var toPosition = new Vector3(0, 0, fromPosition.Z);
            var atRest = MathF.Abs(fromScale - sheet.SHEET_SCALE_MIN) < 1e-4f && Vector3.Distance(fromPosition, toPosition) < 0.5f;
            for (var time = 0f; !atRest && time < REST_GLIDE_TIME; time += Time.DeltaTime)
            {
                var t = time / REST_GLIDE_TIME;
                var eased = t * t * (3f - 2f * t);
                sheet.SheetScale = fromScale + (sheet.SHEET_SCALE_MIN - fromScale) * eased;
                sheet.SheetPosition = Vector3.Lerp(fromPosition, toPosition, eased);
                yield return null;
            }
            sheet.SheetScale = sheet.SHEET_SCALE_MIN;
            sheet.SheetPosition = toPosition;
            sheet.IsInputAccess = true;
        }
        // Leaving during the glide: the next screen has no use for the window.
        if (SceneController.Instance is not { IsLoad: true })
            gameInterface?.ShowCompleteWindow();
    }
}
