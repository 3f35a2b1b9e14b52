using System.Collections;
using TankColoring.Shared;

namespace TankColoring.Paint;

// A finished picture is celebrated whole: the sheet glides back to rest before the window opens.
public sealed partial class GameController
{
    private IEnumerator CelebrateWholePicture()
    {
        if (paintController is { } sheet)
        {
            sheet.IsInputAccess = false;
            sheet.GlideToRest();
            while (sheet.IsGlidingToRest)
                yield return null;
            sheet.IsInputAccess = true;
        }
        // Leaving during the glide: the next screen has no use for the window.
        if (SceneController.Instance is not { IsLoad: true })
            gameInterface?.ShowCompleteWindow();
    }
}
