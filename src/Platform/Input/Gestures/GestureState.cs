namespace Platform.Input.Gestures;

/// <summary>
/// Where a recogniser stands. <see cref="Began"/> and <see cref="Changed"/> mean recognised and
/// still recognising; <see cref="Ended"/> and <see cref="Cancelled"/> last one frame, then the
/// recogniser is <see cref="Possible"/> again; <see cref="Failed"/> lasts until every pointer is up.
/// </summary>
public enum GestureState
{
    Possible,
    Began,
    Changed,
    Ended,
    Cancelled,
    Failed,
}
