/// <summary>The publisher SDK's mission record.</summary>
public readonly record struct KestrixMission(bool IsTutorial, string MissionType, string MissionName, string MissionId, int MissionAttempt);
