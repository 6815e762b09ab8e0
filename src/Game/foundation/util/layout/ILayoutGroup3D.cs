/// <summary>A layout that hands out the poses of its cells by index.</summary>
public interface ILayoutGroup3D
{
    int GetCount();

    bool IsTheLastIndex(int index);

    bool IsOutOfRange(int index);

    TransformData GetTransformDataOfIndex(int index);

    List<TransformData> GetLayoutDataAsList();
}
