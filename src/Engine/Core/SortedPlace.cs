namespace EmberQuest.Engine;

/// <summary>Where an item goes in a list kept sorted: found by halving, after every item that does
/// not come after it (so items that compare equal keep the order they came in).</summary>
internal static class SortedPlace
{
    public static int After<T>(List<T> list, in T item, Comparison<T> compare)
    {
        int low = 0, high = list.Count;
        while (low < high)
        {
            int mid = (low + high) >>> 1;
            if (compare(item, list[mid]) < 0) high = mid;
            else low = mid + 1;
        }
        return low;
    }
}
