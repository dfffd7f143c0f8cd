namespace Tutors;

/// <summary>Which of the first level's tutorial places a target marks.</summary>
public enum TutorItemNumber
{
    First = 0,
    Second = 1,
    Third = 2,
    Fourth = 3,
}
