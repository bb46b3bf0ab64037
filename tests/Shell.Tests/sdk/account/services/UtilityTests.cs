/*
 * Checks small static helpers of the SDK: language codes, query joining, file name patterns and
 * the network status. They need no rig, only values set on Device where a helper reads the
 * platform.
 */
using ZorvSDK3;

namespace Vamtquist.Tests.Sdk.Services;

public sealed class UtilityTests
{
    /// <summary>
    /// Languages without a code of their own fall back to English, and so does plain Chinese, which
    /// does not say which script is meant.
    /// </summary>
    [Theory]
    [InlineData("Indonesian", "in")]
    [InlineData("ChineseSimplified", "zh-Hans")]
    [InlineData("English", "en")]
    [InlineData("Chinese", "en")]
    [InlineData("Dutch", "en")]
    public void The_system_language_maps_to_the_sdk_code(string language, string code)
    {
        Device.Language = language;
        Assert.Equal(code, LanguageUtils.GetSystemLanguage());
    }

    /// <summary>
    /// A query of only a question mark counts as empty, so no dangling separator is added.
    /// </summary>
    [Theory]
    [InlineData("http://h/p", "?", "http://h/p")]
    [InlineData("http://h/p", "", "http://h/p")]
    [InlineData("http://h/p", "a=1", "http://h/p?a=1")]
    [InlineData("http://h/p?x=1", "a=1", "http://h/p?x=1&a=1")]
    public void Queries_join_with_question_mark_or_ampersand(string url, string query, string expected) =>
        Assert.Equal(expected, HttpUtils.GetUrlString(url, query));

    /// <summary>
    /// A star inside the pattern is an ordinary character, and case matters.
    /// </summary>
    [Theory]
    [InlineData("a.log", "*.log", true)]
    [InlineData("abc", "a*", true)]
    [InlineData("xabcx", "*abc*", true)]
    [InlineData("a.log", "a*log", false)]
    [InlineData("a*log", "a*log", true)]
    [InlineData("A.LOG", "*.log", false)]
    public void Search_patterns_take_a_star_only_at_the_ends(string name, string pattern, bool matches) =>
        Assert.Equal(matches, FileSystemUtils.MatchesSearchPattern(name, pattern));

    [Fact]
    public void The_network_status_is_cached_until_refreshed()
    {
        Device.Reachability = NetworkKind.WifiOrCable;
        NetWorkUtils.RefreshNetworkStatus();
        // Changed after the refresh, so the first check passes only if the old status was cached.
        Device.Reachability = NetworkKind.None;

        Assert.Equal("局域网", NetWorkUtils.GetNetworkStatus());
        Assert.Equal("无网络连接", NetWorkUtils.RefreshNetworkStatus());
    }
}
