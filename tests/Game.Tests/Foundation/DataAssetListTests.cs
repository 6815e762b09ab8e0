/*
 * Checks list assets that hold data assets or scene objects: the typed view, reading from JSON,
 * and how a destroyed scene object is found.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Testing;
using Game.Tests.Variables;

namespace Game.Tests.Foundation;

public class DataAssetListTests
{
    [Fact]
    public void A_typed_view_of_a_data_asset_list_keeps_length_and_order_with_none_for_other_types()
    {
        var list = DataAsset.Create<DataAssetListSO>();
        Assert.Empty(list.GetGenericList<IntVariable>());

        var level = DataAsset.Create<IntVariable>();
        list.Add(DataAsset.Create<FloatVariable>());
        list.Add(level);
        var typed = list.GetGenericList<IntVariable>();
        // Emptying the source after taking the view shows that the view has its own storage. The
        // float asset at index 0 became null rather than being skipped, so positions still match.
        list.Clear();

        Assert.Equal(new IntVariable?[] { null, level }, typed);
    }

    [Fact]
    public void A_list_asset_reads_from_a_content_file_as_an_object_with_its_authored_list()
    {
        var list = AssetJson.Read<DataAssetListSO>("""{ "m_InitialValue": [] }""");

        Assert.NotNull(list.initialValue);
        Assert.Equal(0, list.count);
    }

    [Fact]
    public void A_scene_object_list_finds_no_destroyed_object_as_if_it_were_none()
    {
        using var rt = new HeadlessRuntime();
        var list = DataAsset.Create<SceneObjectListSO>();
        var gone = new SceneObject("gone");
        list.Add(gone);
        // The destroyed object remains an entry of the list but compares equal to null, so a
        // search for null finds it and can remove it.
        SceneObject.DestroyNow(gone);

        Assert.True(list.Contains(null));
        Assert.True(list.Remove(null));
        Assert.Equal(0, list.count);
    }
}
