/// <summary>A fault found while turning a level's layout rows into grids: the field and what is wrong.</summary>
public readonly record struct LayoutProblem(string Field, string Message);
