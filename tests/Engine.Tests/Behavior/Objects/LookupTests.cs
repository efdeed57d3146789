/*
 * Checks how objects and components are found by name, by path and by type, and how inactivity
 * affects each search. All tests use one small tree built in the constructor, with an active Coin
 * branch and an inactive Shop branch. Searches through a transform reach inactive objects, the
 * global search by name does not, and component searches include them only on request.
 */
using Engine.Core;
using Engine.Tests.Support;

namespace Engine.Tests.Behavior.Objects;

public class LookupTests
{
    private readonly TestWorld _world = new();
    private readonly GameObject _canvas, _coin, _coinText, _hidden;

    public LookupTests()
    {
        // Canvas
        //   Coin
        //     CoinText
        //   Shop (inactive)
        //     Plane
        _canvas = _world.Object("Canvas");
        _coin = _world.Object("Coin", _canvas.transform);
        _coinText = _world.Object("CoinText", _coin.transform);
        var shop = _world.Object("Shop", _canvas.transform);
        _hidden = _world.Object("Plane", shop.transform);
        // Only Shop is switched off. Plane keeps its own flag and is inactive through its parent,
        // which is the case the searches must recognise.
        shop.SetActive(false);
    }

    /// <summary>
    /// A bare "CoinText" fails because it is a grandchild of Canvas, and "Coin/" fails because the
    /// empty last step matches no child.
    /// </summary>
    [Theory]
    [InlineData("Coin", "Coin")]
    [InlineData("Coin/CoinText", "CoinText")]
    [InlineData("Shop/Plane", "Plane")]
    [InlineData("CoinText", null)]
    [InlineData("Coin/Missing", null)]
    [InlineData("Coin/", null)]
    public void Transform_Find_walks_direct_children_step_by_step_including_inactive(string path, string? expected)
        => Assert.Equal(expected, _canvas.transform.Find(path)?.gameObject.name);

    /// <summary>
    /// A path without a leading slash may begin at any depth, so "Coin/CoinText" is found. A
    /// leading slash ties the first step to a root, so "/Coin/CoinText" is not.
    /// </summary>
    [Theory]
    [InlineData("Canvas", "Canvas")]
    [InlineData("CoinText", "CoinText")]
    [InlineData("Canvas/Coin/CoinText", "CoinText")]
    [InlineData("Coin/CoinText", "CoinText")]
    [InlineData("/Canvas/Coin", "Coin")]
    [InlineData("/Coin/CoinText", null)]
    [InlineData("Plane", null)]
    [InlineData("Shop/Plane", null)]
    [InlineData("Nothing", null)]
    public void GameObject_Find_sees_only_active_objects_by_name_or_path(string path, string? expected)
        => Assert.Equal(expected, GameObject.Find(path)?.name);

    [Fact]
    public void Deep_search_and_child_order()
    {
        // Unlike Find, the deep search takes a bare name at any depth, and it also enters the
        // inactive Shop.
        Assert.Same(_coinText.transform, _canvas.transform.FindDeep("CoinText"));
        Assert.Same(_hidden.transform, _canvas.transform.FindDeep("Plane"));
        Assert.Equal(2, _canvas.transform.childCount);
        Assert.Same(_coin.transform, _canvas.transform.GetChild(0));

        // Coin moves from index 0 to index 1 of two, which shifts Shop to the front.
        _coin.transform.SetAsLastSibling();
        Assert.Equal("Shop", _canvas.transform.GetChild(0).gameObject.name);
        Assert.Equal(1, _coin.transform.GetSiblingIndex());
    }

    [Fact]
    public void Component_searches_respect_activity_unless_asked()
    {
        // The marker under Shop is added first on purpose: the results below still list Coin's
        // first, so they follow the tree and not the order of adding.
        var inShop = _hidden.AddComponent<Marker>();
        var inCoin = _coinText.AddComponent<Marker>();

        Assert.Same(inCoin, _canvas.GetComponentInChildren<Marker>());
        Assert.Equal(new[] { inCoin }, _canvas.GetComponentsInChildren<Marker>());
        Assert.Equal(new[] { inCoin, inShop }, _canvas.GetComponentsInChildren<Marker>(includeInactive: true));
        // The search upwards begins at the object itself, where this marker sits.
        Assert.Same(inCoin, _coinText.GetComponentInParent<Marker>());
    }

    private sealed class Marker : Component { }
}
