/*
 * Checks that Form.Field returns the name and value of a form's only field, and throws when there
 * is none or more than one.
 */
using System.Text;

namespace Quorvel.Server.Tests;

public sealed class FormTests
{
    /// <summary>
    /// Splitting comes before decoding, so a%26b=c%3Dd gives "a&amp;b" and "c=d". Empty pieces are
    /// skipped, only the first = divides, and broken codes such as %zz stay as written.
    /// </summary>
    [Theory]
    [InlineData("version=%7B%22ID%22%3A1%7D", "version", """{"ID":1}""")]
    [InlineData("update=%7B%22NAME%22%3A%22Ann+Lee%2B%22%7D", "update", """{"NAME":"Ann Lee+"}""")]
    [InlineData("player=%C3%A9%F0%9F%98%80", "player", "é😀")]
    [InlineData("a%26b=c%3Dd", "a&b", "c=d")]
    [InlineData("&&state=%7B%7D&", "state", "{}")]
    [InlineData("leagues_data", "leagues_data", "")]
    [InlineData("state=a==b", "state", "a==b")]
    [InlineData("state=%zz%4%", "state", "%zz%4%")]
    public void The_one_field_is_decoded(string form, string name, string value) =>
        Assert.Equal((name, value), Form.Field(Encoding.UTF8.GetBytes(form)));

    [Theory]
    [InlineData("")]
    [InlineData("&")]
    [InlineData("state={}&deadline={}")]
    [InlineData("state={}&state={}")]
    public void A_form_without_exactly_one_field_is_refused(string form) =>
        Assert.Throws<RefusedException>(() => Form.Field(Encoding.UTF8.GetBytes(form)));
}
