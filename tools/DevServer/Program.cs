/*
 * Runs the publisher's services until shutdown; refused settings exit with 1.
 */
using DevServer;

WebApplication app;
try
{
    app = PublisherServices.Build(args);
}
catch (InvalidOperationException exception)
{
    Console.Error.WriteLine(exception.Message);
    return 1;
}

app.Run();
return 0;
