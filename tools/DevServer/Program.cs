/*
 * Runs the publisher's services as a console program until it is stopped.
 */
using DevServer;

var app = PublisherServices.Build(args);
app.Run();
