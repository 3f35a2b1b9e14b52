using System.Globalization;
using Platform.Services;
using Platform.UI;
using TankColoring.Localization;

namespace TankColoring.Windows;

/// <summary>The parental gate: a sum of three numbers and four answers; reports whether the chosen one was right.</summary>
public sealed class ParentalControlWindow : Window
{
    public const int ANSWER_MAX = 4;
    public const string QUESTION_KEY = "PCW_QUESTION";

    /// <summary>The smallest sum asked: numbers to read, not a guess among small ones.</summary>
    public const int SUM_MIN = 10;

    public event Action? onClickCloseButton { add => Subscribe(nameof(onClickCloseButton), value); remove => Unsubscribe(nameof(onClickCloseButton), value); }
    public event Action<bool>? onResult { add => Subscribe(nameof(onResult), value); remove => Unsubscribe(nameof(onResult), value); }

    public Text? qustionText;
    public Text[] answerTexts = [];

    private int correctAnswerIndex;
    private readonly int[] answers = new int[ANSWER_MAX];

    /// <summary>Slot (0 to 3) of the right answer of the current question.</summary>
    public int CorrectAnswerIndex => correctAnswerIndex;

    /// <summary>The four answers of the current question, in button order.</summary>
    public IReadOnlyList<int> Answers => answers;

    /// <summary>Opens the gate (if not open) and draws a new question.</summary>
    public override void Show(bool animation)
    {
        base.Show(animation);
        var random = Game.Application;
        var a = random.RandomRange(1, 10);
        var b = random.RandomRange(1, 10);
        // The third number brings the sum to at least SUM_MIN; every number stays from 1 to 9.
        var c = random.RandomRange(Math.Max(1, SUM_MIN - a - b), 10);
        SetQuestion(a, b, c, random.RandomRange(0, ANSWER_MAX));
    }

    /// <summary>Puts the question a + b + c on the window, the sum in slot <paramref name="correctIndex"/>.</summary>
    public void SetQuestion(int a, int b, int c, int correctIndex)
    {
        var sum = a + b + c;
        answers[0] = sum + 1;
        answers[1] = sum - 2;
        answers[2] = sum + 4;
        answers[3] = sum + 2;
        correctAnswerIndex = correctIndex;
        answers[correctIndex] = sum;
        if (qustionText != null)
            qustionText.Content = Format(LocalizationManager.Instance.GetText(QUESTION_KEY), a, b, c);
        for (var i = 0; i < answerTexts.Length && i < ANSWER_MAX; i++)
            answerTexts[i].Content = answers[i].ToString(CultureInfo.InvariantCulture);
    }

    public void OnClickAnswerButton(int answerIndex) => ClickAndRaise(nameof(onResult), answerIndex == correctAnswerIndex);

    public void OnClickCloseButton() => ClickAndRaise(nameof(onClickCloseButton));

    // A damaged table text must not take the gate down: the numbers are still shown.
    private string Format(string format, int a, int b, int c)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, a, b, c);
        }
        catch (FormatException)
        {
            Game.Log.Error($"Bad {QUESTION_KEY} text: {format}");
            return $"{a} + {b} + {c} = ?";
        }
    }
}
